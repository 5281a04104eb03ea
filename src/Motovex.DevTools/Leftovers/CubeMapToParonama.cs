using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Leftovers;

/// <summary>Content tool: writes each cube-map cross as a panorama PNG named by its index into <see cref="outputFolder"/>.</summary>
public sealed class CubeMapToParonama : Component
{
    public int outputWidth = 2048;
    public int outputHeight = 1024;
    public Texture[] sourceTextures = [];

    /// <summary>Where the panoramas go; empty means "panoramas" in the application's data folder.</summary>
    public string outputFolder = "";

    public string OutputFolder => outputFolder.Length > 0 ? outputFolder : Path.Combine(SceneObject.Engine.Host.DataFolder, "panoramas");

    public void Convert()
    {
        var folder = OutputFolder;
        Directory.CreateDirectory(folder);
        for (var i = 0; i < sourceTextures.Length; i++)
            File.WriteAllBytes(Path.Combine(folder, i + ".png"), CubemapConverter.ConvertToEquirectangular(sourceTextures[i], outputWidth, outputHeight));
    }
}
