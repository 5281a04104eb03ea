/*
 * Checks that an item catalogue gives a listed kind its sprite, gives a kind listed twice the
 * first of its sprites and logs one error, and gives null for a kind it lacks or when it has no
 * entries.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Tests.UI;

public sealed class ItemIconTests
{
    private static ItemSystem.ItemData Icon(ItemType type, string name) => GameAsset.Create<ItemSystem.ItemData>(name, d =>
        (d.ItemType, d.m_IconSprite) = (type, Sprite.Whole(new Texture(4, 4), name)));

    [Fact]
    public void A_kind_the_catalogue_lacks_has_no_icon_and_a_kind_listed_twice_keeps_its_first_and_is_named()
    {
        using var scene = new ToolkitScene();
        using var log = new LogCapture();
        var catalogue = scene.Within(() => GameAsset.Create<ItemManagerSO>("Items", c =>
            c.m_ItemData = [Icon(ItemType.Cash, "cash"), Icon(ItemType.Nitro, "nitro"), Icon(ItemType.Cash, "cash again")]));
        // The query is lazy: GetSprite runs when Assert.Equal walks the names, which still comes
        // before the log is read.
        var names = scene.Within(() => new[] { ItemType.Cash, ItemType.Nitro, ItemType.Shield }.Select(t => catalogue.GetSprite(t)?.Name));
        Assert.Equal(["cash", "nitro", null], names);
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.Contains("Items", error);
        Assert.Null(scene.Within(() => GameAsset.Create<ItemManagerSO>("Empty").GetSprite(ItemType.Cash)));
    }
}
