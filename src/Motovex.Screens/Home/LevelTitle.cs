/*
 * Writes the current level into a label on enabling and on each raise of the level channel. Bind
 * must come before enabling, since it neither draws nor subscribes.
 */
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Home;

/// <summary>The home screen's title: the level about to be raced, again whenever the level changes while it shows.</summary>
public sealed class LevelTitle : Component
{
    private GamePlayDataSO? play;
    private TextLabel? label;
    private Action<string>? onLevelChange;

    public void Bind(GamePlayDataSO data, TextLabel text)
    {
        play = data;
        label = text;
    }

    protected override void OnEnable()
    {
        Show();
        // The delegate is kept in a field so that OnDisable removes the very one added. Its string
        // is ignored; Show reads CurrentLevel itself.
        if (play?.m_LevelChangeChannel is { } channel)
            channel.OnEventRaised += onLevelChange ??= _ => Show();
    }

    protected override void OnDisable()
    {
        if (play?.m_LevelChangeChannel is { } channel && onLevelChange is not null)
            channel.OnEventRaised -= onLevelChange;
    }

    private void Show()
    {
        if (play is not null && label is not null)
            label.Text = "LEVEL " + play.CurrentLevel;
    }
}
