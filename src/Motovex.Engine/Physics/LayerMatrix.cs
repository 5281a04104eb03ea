/*
 * Keeps one 32-bit mask per layer, where bit b of mask a is set while the two collide; layer
 * numbers wrap modulo 32.
 */
namespace Motovex.Engine.Physics;

/// <summary>Which pairs of layers collide; every pair does until it is switched off.</summary>
public sealed class LayerMatrix
{
    private readonly uint[] masks = new uint[32];

    public LayerMatrix() => Array.Fill(masks, uint.MaxValue);

    public bool Collides(int layerA, int layerB) => (masks[layerA & 31] & (1u << (layerB & 31))) != 0;

    /// <summary>
    /// Writes both layers' masks so that Collides answers the same in either argument order.
    /// </summary>
    public void SetCollision(int layerA, int layerB, bool collide)
    {
        if (collide)
        {
            masks[layerA & 31] |= 1u << (layerB & 31);
            masks[layerB & 31] |= 1u << (layerA & 31);
        }
        else
        {
            masks[layerA & 31] &= ~(1u << (layerB & 31));
            masks[layerB & 31] &= ~(1u << (layerA & 31));
        }
    }
}
