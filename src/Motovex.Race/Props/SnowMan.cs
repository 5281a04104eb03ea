using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;

namespace Motovex.Race.Props;

/// <summary>A decoration whose animation starts, and then plays by itself, some seconds into the level.</summary>
public sealed class SnowMan : Component
{
    public Animator? m_Animation;

    /// <summary>Seconds of game time before the animation starts.</summary>
    public float time_delay;

    protected override void Start()
    {
        m_Animation = GetComponent<Animator>();
        StartRoutine(After(time_delay));
    }

    private IEnumerator<object?> After(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Delay_time();
    }

    /// <summary>Sets the animation to play by itself and plays it.</summary>
    public void Delay_time()
    {
        if (m_Animation is null)
            return;
        var clip = m_Animation.PlayOnStart;
        if (clip is null)
        {
            foreach (var name in m_Animation.Clips.Keys)
            {
                clip = name;
                break;
            }
        }
        if (clip is null)
            return;
        m_Animation.PlayOnStart = clip;
        m_Animation.Play(clip);
    }
}
