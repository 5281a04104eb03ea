using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Entry;

/// <summary>
/// The hidden entry: ten taps, each less than a second of game time after the one before, open the access-code
/// window on the owner's object. A pause of a second or more starts the count again with that tap.
/// </summary>
public sealed class DeveloperTapCounter
{
    public int m_CountTap;
    public float m_TimeTap;

    /// <summary>Counts a tap at game time <paramref name="now"/>; true when it opened the window.</summary>
    public bool DeveloperDebug(float now, SceneObject owner)
    {
        if (now - m_TimeTap < 1f)
        {
            m_TimeTap = now;
            var before = m_CountTap;
            m_CountTap++;
            if (before == 9)
            {
                BecomeDeveloperGUI.Show(owner);
                return true;
            }
            return false;
        }
        m_CountTap = 1;
        m_TimeTap = now;
        return false;
    }
}
