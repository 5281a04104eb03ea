using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.UI;

namespace Motovex.Framework.Core;

/// <summary>
/// The one toast of the game, on its object in the manager scene. A new message first fades a visible one to half,
/// then fades in, holds half a second and fades out, all in real time.
/// </summary>
public sealed class SimpleNotification : Component
{
    private const float FadeToHalfRate = 2f;
    private const float FadeInRate = 1.5f;
    private const float FadeOutRate = 1.25f;
    private const float HoldSeconds = 0.5f;

    /// <summary>Height the toast adds around its text, in canvas units.</summary>
    private const float TextPadding = 60f;

    private static readonly RunLocal<SimpleNotification?> m_Instance = new();

    public required Image mess_Img;
    public required TextLabel mess_Text;
    public required RectTransform mess_Rect;

    /// <summary>Current opacity, 0 to 1.</summary>
    public float alpha;

    private Routine? ieShow;

    /// <summary>The live toast, or null before it has woken.</summary>
    public static SimpleNotification? Instance => m_Instance.Value;

    /// <summary>Shows <paramref name="mess"/>; with no toast in the run the message is only logged.</summary>
    public static void Show(string mess)
    {
        var toast = m_Instance.Value;
        if (toast is null || toast.IsDestroyed)
        {
            Log.Info("Toast: " + mess);
            return;
        }
        toast.Display(mess);
    }

    protected override void Awake()
    {
        m_Instance.Value = this;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (m_Instance.Value == this)
            m_Instance.Value = null;
    }

    private void Display(string mess)
    {
        SceneObject.SetActive(true);
        StopRoutine(ieShow);
        ieShow = StartRoutine(Showing(mess));
    }

    private IEnumerator<object?> Showing(string mess)
    {
        var clock = Engine.Time;
        while (alpha > 0.5f)
        {
            Apply(MathF.Max(alpha - FadeToHalfRate * clock.UnscaledDeltaTime, 0f));
            yield return null;
        }
        mess_Text.Text = mess;
        mess_Rect.SizeDelta = new(0f, mess_Text.PreferredHeight + TextPadding);
        while (alpha < 1f)
        {
            Apply(MathF.Min(alpha + FadeInRate * clock.UnscaledDeltaTime, 1f));
            yield return null;
        }
        yield return new WaitForSecondsRealtime(HoldSeconds);
        while (alpha > 0f)
        {
            Apply(MathF.Max(alpha - FadeOutRate * clock.UnscaledDeltaTime, 0f));
            yield return null;
        }
        SceneObject.SetActive(false);
    }

    private void Apply(float value)
    {
        alpha = value;
        mess_Img.Color = mess_Img.Color.WithAlpha(alpha * 0.5f);
        mess_Text.Color = mess_Text.Color.WithAlpha(alpha);
    }
}
