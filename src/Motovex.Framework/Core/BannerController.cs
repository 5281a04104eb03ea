using Motovex.Engine;

namespace Motovex.Framework.Core;

/// <summary>
/// Whether the bottom banner advertisement shows and how tall it is, in screen pixels. Screens and overlays lift their
/// content above it. Subscribers always hear of a change on the main thread, at the queue's next drain: the
/// advertisement code may set the state from its own thread.
/// </summary>
public static class BannerController
{
    private const float ReferenceDpi = 160f;

    private static readonly RunLocal<State> state = new(static () => new State());

    public static bool IsShowBanner
    {
        get => state.Value.m_isShowBanner;
        set
        {
            // A thread without the engine cannot reach the run's state: the whole change goes through the queue.
            if (Motovex.Engine.Engine.CurrentOrNull is null)
            {
                MainThreadDispatcher.RunOnMainThread(() => IsShowBanner = value);
                return;
            }
            var current = state.Value;
            current.m_isShowBanner = value;
            current.CurrentHeight = value ? current.BannerHeight : 0f;
            MainThreadDispatcher.RunOnMainThread(current.Notify);
        }
    }

    /// <summary>The banner's height in screen pixels; 0 while no banner shows.</summary>
    public static float CurrentHeight => state.Value.CurrentHeight;

    /// <summary>Height in screen pixels of a banner when one shows; the advertisement code sets it.</summary>
    public static float BannerHeight
    {
        get => state.Value.BannerHeight;
        set => state.Value.BannerHeight = value;
    }

    /// <summary>Dots per inch of the screen; 160 is one pixel per density-independent unit.</summary>
    public static float Dpi => ReferenceDpi * Motovex.Engine.Engine.Current.Host.PixelDensity;

    public static float Px2Dp(float px) => ReferenceDpi / Dpi * px;

    public static float Dp2Px(float dp) => Dpi / ReferenceDpi * dp;

    /// <summary>
    /// Takes the banner's height from <paramref name="adaptiveHeight"/>, which answers the height of an adaptive
    /// banner, in density-independent units, for a screen width in the same units.
    /// </summary>
    public static void MeasureBanner(Func<float, float> adaptiveHeight)
    {
        var widthDp = Px2Dp(Motovex.Engine.Engine.Current.Host.SurfaceSize.Width);
        BannerHeight = Dp2Px(adaptiveHeight(widthDp));
    }

    /// <summary>Called on the main thread with the new height in screen pixels.</summary>
    public static event Action<float>? OnBannerUpdate
    {
        add => state.Value.Subscribers += value;
        remove => state.Value.Subscribers -= value;
    }

    private sealed class State
    {
        public bool m_isShowBanner;
        public float CurrentHeight;
        public float BannerHeight;
        public Action<float>? Subscribers;

        public void Notify() => Subscribers?.Invoke(CurrentHeight);
    }
}
