namespace Motovex.Framework.Flow;

/// <summary>The overlay raised while a flow request runs.</summary>
public enum LoadingType
{
    /// <summary>No overlay.</summary>
    NONE = 0,

    /// <summary>An invisible shield that swallows touches.</summary>
    TRANSPARENT = 1,

    /// <summary>A full-screen fade to opaque and back.</summary>
    FADE = 2,

    /// <summary>A shield with an image.</summary>
    IMAGE = 3,
}
