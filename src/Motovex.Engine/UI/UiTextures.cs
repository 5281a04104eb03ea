using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>The plain white texture that untextured graphics sample, so that every graphic shares one shader.</summary>
public static class UiTextures
{
    public static readonly Texture White = CreateWhite();

    public static readonly Sprite WhiteSprite = Sprite.Whole(White, "White");

    private static Texture CreateWhite()
    {
        var texture = new Texture(1, 1) { Name = "UiWhite" };
        Array.Fill(texture.Pixels, (byte)255);
        return texture;
    }
}
