namespace Motovex.Framework.Core;

/// <summary>An asset that carries one kind of event from raisers to listeners that do not know each other.</summary>
public abstract class EventChannelSO : GameAsset
{
}
