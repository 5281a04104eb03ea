using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Race.Drivers;

namespace Motovex.Race.Display;

/// <summary>One floating tag over an opponent: its place, its display name and its country flag.</summary>
public sealed class CarPlaceInfor : Component
{
    /// <summary>The place texts, "1" to "8", made once so a changing place allocates nothing.</summary>
    public static readonly string[] rankStringPool = ["1", "2", "3", "4", "5", "6", "7", "8"];

    /// <summary>The property under which the avatar's block carries its picture.</summary>
    public const string shaderId_MainTex = ShaderProperties.MainTexture;

    public CarLabel? textRank;

    public CarLabel? textRankExtra;

    public CarLabel? textName;

    /// <summary>The flag shown on the tag.</summary>
    public Sprite? rendererFlag;

    public MeshRenderer? rendererAvatar;

    public Texture? textureAvatarDefault;

    public void SetRank(int value)
    {
        if (textRank is not null && value >= 1 && value <= rankStringPool.Length)
            textRank.text = rankStringPool[value - 1];
    }

    public void SetNameAndCountry(string name, Sprite? flagSprite)
    {
        if (textName is not null)
            textName.text = name;
        rendererFlag = flagSprite;
    }

    /// <summary>
    /// Shows a picture on this tag alone, through the avatar renderer's own material block, remembering the material's
    /// picture; given none, the remembered picture comes back.
    /// </summary>
    public void SetAvatar(Texture? avatarTexture)
    {
        if (rendererAvatar is not { } renderer)
            return;
        if (avatarTexture is not null)
        {
            if (renderer.Material?.Texture is { } current and not RenderTexture)
                textureAvatarDefault = current;
            (renderer.Block ??= new MaterialBlock()).Textures[shaderId_MainTex] = avatarTexture;
        }
        else if (textureAvatarDefault is not null)
        {
            (renderer.Block ??= new MaterialBlock()).Textures[shaderId_MainTex] = textureAvatarDefault;
        }
    }

    /// <summary>A tag with its three texts, hidden, under <paramref name="parent"/>.</summary>
    public static CarPlaceInfor Build(Transform parent, string name)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<InterpolatedMotion>();
        var tag = holder.AddComponent<CarPlaceInfor>();
        tag.textRank = new SceneObject("Rank", holder.Transform).AddComponent<CarLabel>();
        tag.textRankExtra = new SceneObject("Rank extra", holder.Transform).AddComponent<CarLabel>();
        tag.textName = new SceneObject("Name", holder.Transform).AddComponent<CarLabel>();
        holder.SetActive(false);
        return tag;
    }
}
