/*
 * Draws one frame with a BlobShadow at a given height and checks the darkness and place of its
 * ground quad.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Tests.Graphics;

public sealed class BlobShadowTests
{
    /// <summary>
    /// Darkness is Opacity * (1 - (height - GroundOffset) / FadeHeight). At 3.5 that is 0.5 * (1 -
    /// 3 / 6) = 0.25, and at 6.5 it reaches 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(3.5f, true, 0.25f)]
    [InlineData(6.5f, true, 0f)]
    [InlineData(0.5f, false, 0f)]
    public void A_shadow_lies_on_the_ground_below_and_fades_as_its_car_rises(float height, bool overGround, float darkness)
    {
        using var scene = new DrawingScene();
        scene.Camera("eye", new Vector3(0f, 10f, -10f), c => c.Transform.LookAt(Vector3.Zero));
        var shadow = scene.Place<BlobShadow>("car", new Vector3(0f, height, 0f));
        shadow.Opacity = 0.5f;
        shadow.FadeHeight = 6f;
        shadow.GroundOffset = 0.5f;
        // A null height means no ground below.
        shadow.Ground = overGround ? _ => 0f : _ => null;
        scene.Game.Frames(1);
        var drawn = scene.Passes[0].Items.Where(i => i.Mesh.Name == "Ground quad").ToArray();
        // A shadow with no darkness is left out of the pass, not drawn transparent.
        if (darkness == 0f)
        {
            Assert.Empty(drawn);
            return;
        }
        var item = Assert.Single(drawn);
        Assert.Equal(darkness, item.Block!.Color!.Value.A, 3);
        Assert.Equal(0.03f, item.World.Translation.Y, 3);
    }
}
