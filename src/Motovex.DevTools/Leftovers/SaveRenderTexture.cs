using Motovex.Engine.Graphics;
using Motovex.Engine.Input;
using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Leftovers;

/// <summary>
/// Content tool: Space renders the main camera once into a render target of <see cref="width"/> x
/// <see cref="height"/> and writes it as PNG to <see cref="filePath"/>. The camera draws into the target for one
/// frame, and the file is written when the drawn pixels have come back.
/// </summary>
public sealed class SaveRenderTexture : Component
{
    public int width = 1080;
    public int height = 1920;
    public RenderTexture? renderTexture;

    /// <summary>Where the capture goes; empty means "capture.png" in the application's data folder.</summary>
    public string filePath = "";

    private Camera? capturing;
    private RenderTexture? previousTarget;

    public string FilePath => filePath.Length > 0 ? filePath : Path.Combine(SceneObject.Engine.Host.DataFolder, "capture.png");

    protected override void Awake() => renderTexture = new RenderTexture(width, height) { Name = "Capture", ReadBack = true };

    protected override void OnDestroy() => renderTexture = null;

    protected override void Update()
    {
        if (capturing is { } camera)
        {
            camera.TargetTexture = previousTarget;
            capturing = null;
            SaveTexture(renderTexture!, FilePath);
        }
        if (SceneObject.Engine.Input.KeyPressed(Key.Space))
            SaveTexture();
    }

    public void SaveTexture()
    {
        if (Camera.Main is not { } camera || renderTexture is null)
            return;
        previousTarget = camera.TargetTexture;
        camera.TargetTexture = renderTexture;
        capturing = camera;
    }

    public static void SaveTexture(RenderTexture renderTarget, string fileName)
    {
        var folder = Path.GetDirectoryName(fileName);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(fileName, PngEncoder.Encode(toTexture2D(renderTarget)));
    }

    public static Texture toTexture2D(RenderTexture renderTarget)
    {
        var copy = new Texture(renderTarget.Width, renderTarget.Height) { Name = renderTarget.Name + " copy" };
        renderTarget.Pixels.CopyTo(copy.Pixels, 0);
        copy.MarkChanged();
        return copy;
    }
}
