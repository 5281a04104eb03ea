using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>
/// The emitters' pool. It lends each emitter once and takes each back once: a second return of the same loan, however
/// it comes, is ignored, so no emitter ever plays for two requesters.
/// </summary>
public sealed class SoundEmitterPoolSO : ComponentPoolSO<SoundEmitter>
{
    private IFactory<SoundEmitter> m_Factory = new SoundEmitterFactorySO();

    public override IFactory<SoundEmitter> Factory
    {
        get => m_Factory;
        set => m_Factory = value as SoundEmitterFactorySO
            ?? throw new ArgumentException($"{Name} makes its emitters only with a {nameof(SoundEmitterFactorySO)}.");
    }

    public override SoundEmitter Request()
    {
        var emitter = base.Request();
        emitter.IsLent = true;
        return emitter;
    }

    public override void Return(SoundEmitter member)
    {
        if (!member.IsLent)
            return;
        member.IsLent = false;
        base.Return(member);
    }
}
