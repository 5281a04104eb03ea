/*
 * Drives the developer toolbox's win button against a full race session. The in-race view is
 * opened in developer mode, the button is looked up by group and id and run twice, and the view's
 * holder is then destroyed to see the group go. Completion events are counted per car along the
 * way.
 */
using Motovex.DevTools.Entry;
using Motovex.DevTools.Toolbox;
using Motovex.DevTools.Widgets;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Display;

namespace Motovex.Race.Tests.Session;

public sealed class WinWidgetTests
{
    [Fact]
    public void In_developer_mode_the_in_race_display_brings_win_which_finishes_every_car_once_and_leaves_with_it()
    {
        using var session = new SessionGame(1, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        var cars = session.Manager.m_CarActorManager.carActors;
        var completions = new Dictionary<CarActor, int>();
        var holder = session.Within(() =>
        {
            DeveloperMode.BecomeDeveloper();
            // The handlers are attached before cars[2] is finished by hand, so its early
            // completion is counted as well.
            foreach (var car in cars)
                car.OnRaceComplete += done => completions[done] = completions.GetValueOrDefault(done) + 1;
            var holder = new SceneObject("InGame");
            var view = holder.AddComponent<GamePlayView>();
            (view.m_GamePlayData, view.m_FinanceData) = (session.Game.Play, session.Game.Finance);
            session.Game.Engine.Scenes.ActiveScene.Add(holder);
            view.OnActive(session.Manager);
            // One opponent is over the line already; "win" leaves it be.
            cars[2].RaceComplete();
            return holder;
        });
        var win = session.Within(() => (DevFunc_Button)DevToolboxGUI.GetInstance()!.manager.Find(GameWidgets.GameGroup)!.dataGroup[GameWidgets.WinId]);

        session.Within(() => win.executeAction!());
        // The second press finds every car finished and must raise no further completion.
        session.Within(() => win.executeAction!());

        Assert.All(cars, car => Assert.True(car.isRaceCompleted, car.Name));
        // A count of one for cars[2] shows that win passed over it, since its one completion came
        // earlier.
        Assert.All(cars, car => Assert.Equal(1, completions[car]));
        Assert.True(session.Manager.isPlayerCompleted);
        session.Within(() => SceneObject.Destroy(holder));
        // A frame is run after Destroy before the group is looked up again.
        session.Game.Driver.Frames(1);
        Assert.Null(session.Within(() => DevToolboxGUI.GetInstance()!.manager.Find(GameWidgets.GameGroup)));
        Assert.Empty(session.Errors);
    }
}
