using Motovex.Engine;

namespace Motovex.Framework.Flow;

/// <summary>Holds the run's text settings, so that text uses the loaded settings instead of defaults of its own.</summary>
public static class TextSettingsLoader
{
    private static readonly RunLocal<TextSettingsSO?> installed = new();

    public static TextSettingsSO? settings
    {
        get => installed.ValueOrInitial;
        set => installed.Value = value;
    }
}
