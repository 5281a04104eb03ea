using System.Numerics;

namespace Motovex.Engine.Tweening;

/// <summary>
/// Knocks a vector by <c>Strength</c> from the value it has when the tween starts and lets it swing back, dying away to rest
/// by the end. <c>Vibrato</c> is the number of swings over the tween; <c>Elasticity</c> (0 to 1) how far each swing
/// passes back beyond rest.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3 rest;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        this.getter = getter;
        this.setter = setter;
        Duration = duration;
        Strength = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Strength { get; }

    public int Vibrato { get; }

    public float Elasticity { get; }

    private protected override void OnStarting() => rest = getter();

    private protected override void ApplyPass(float fraction, int loop)
    {
        var t = Eased(fraction);
        var swing = MathF.Sin(MathF.PI * Vibrato * t);
        if (swing < 0f)
            swing *= Elasticity;
        setter(rest + Strength * (swing * (1f - t)));
    }
}
