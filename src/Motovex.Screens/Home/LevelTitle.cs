using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Home;

/// <summary>The home screen's title: the level about to be raced.</summary>
public sealed class LevelTitle : Component
{
    private GamePlayDataSO? play;
    private TextLabel? label;

    public void Bind(GamePlayDataSO data, TextLabel text)
    {
        play = data;
        label = text;
    }

    protected override void OnEnable()
    {
        if (play is not null && label is not null)
            label.Text = "LEVEL " + play.CurrentLevel;
    }
}
