namespace Motovex.Race.Session;

/// <summary>The garage's data: the race controller it returns to and the view it opens on. Owned by the sender.</summary>
public sealed record OpenGarageSendData(GamePlayManager manager, GarageViewType viewType);
