namespace Motovex.Screens.Home;

/// <summary>A kind of home widget; the sequencer keeps one bit per kind that has been refreshed.</summary>
[Flags]
public enum HomeUpdate
{
    Main = 1,
    BattlePass = 2,
}
