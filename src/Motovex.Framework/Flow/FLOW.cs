using Motovex.Engine;

namespace Motovex.Framework.Flow;

/// <summary>
/// Where any code reaches the flow: its command channel, query channel and overlay channels. They are empty until the
/// flow controller in the manager scene wakes and links them, and belong to the run, so a new run starts unlinked.
/// </summary>
public static class FLOW
{
    private static readonly RunLocal<Links> links = new(static () => new Links());

    public static FlowEventChannelSO? EVENT => links.ValueOrInitial.Event;

    public static FlowInformationChannelSO? INFO => links.ValueOrInitial.Info;

    public static Loading? LOADING => links.ValueOrInitial.Loading;

    public static void LinkEventChannel(FlowEventChannelSO channel) => links.Value.Event = channel;

    public static void LinkEventInfo(FlowInformationChannelSO channel) => links.Value.Info = channel;

    public static void LinkEventLoading(LoadingEventChannelSO transparent, LoadingEventChannelSO image, LoadingEventChannelSO fade) =>
        links.Value.Loading = new Loading(transparent, image, fade);

    /// <summary>The three overlay channels.</summary>
    public sealed class Loading(LoadingEventChannelSO transparent, LoadingEventChannelSO image, LoadingEventChannelSO fade)
    {
        public readonly LoadingEventChannelSO TRANSPARENT = transparent;
        public readonly LoadingEventChannelSO IMAGE = image;
        public readonly LoadingEventChannelSO FADE = fade;
    }

    private sealed class Links
    {
        public FlowEventChannelSO? Event;
        public FlowInformationChannelSO? Info;
        public Loading? Loading;
    }
}
