using Motovex.Engine.UI;

namespace Motovex.Race.Actors;

/// <summary>An opponent's display name and country flag for one run.</summary>
public sealed class Data_AI
{
    public string Name = "";

    public Sprite? flag;
}
