/*
 * Shows the amount of one currency and keeps the label's box fitted to the text. While enabled it
 * is subscribed to two hooks of the finance data: a change sets the text at once, and a request
 * for an update key returns a callback that later counts the label up. Every new text goes through
 * SetText, except count-up steps of unchanged length, which write the label directly. OnDisable
 * undoes the subscriptions and stops a running count.
 */
using System.Globalization;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Widgets;

/// <summary>
/// A currency counter that follows one currency of the store while enabled, and hands each grant a deferred update
/// that counts the label up when the reward lands. A counter off screen shows the new amount at once instead.
/// </summary>
public sealed class UIFinanceInformation : Component
{
    public required FinanceDataSO m_FinanceData;
    public FinanceType m_FinanceType;
    public required TextLabel m_AmountText;

    /// <summary>Canvas units added to the text's own width.</summary>
    public float m_Offset;
    public float m_MinWidth = 50f;
    public float m_MaxWidth = 200f;
    public UiEvent m_OnResize = new();
    /// <summary>
    /// True while both handlers are subscribed; it keeps OnEnable from adding them twice and
    /// OnDisable from removing what was never added.
    /// </summary>
    public bool isAdditionEvent;
    public RectTransform? m_RectTransform;
    public int m_LastContentLenght;
    public int m_InstanceID;

    private Action<FinanceType, int>? changed;
    private Func<FinanceType, int, int, UiUpdateKey>? keys;

    protected override void Awake() => m_RectTransform = Transform as RectTransform;

    protected override void OnEnable()
    {
        // With uninitialized data nothing is subscribed and the flag stays false, so the matching
        // OnDisable does nothing either.
        if (isAdditionEvent || !m_FinanceData.IsInitialized)
            return;
        // The delegates are made once and kept, so OnDisable removes the very ones added here.
        changed ??= OnUpdateDisplayFinance;
        keys ??= GetUIUpdateKey;
        m_FinanceData.OnFinanceDataChange += changed;
        m_FinanceData.GetUIUpdateKey += keys;
        isAdditionEvent = true;
        m_InstanceID = SceneObject.GetHashCode();
        // Amounts may have changed while the counter was disabled; a currency without an element
        // shows 0.
        SetText(Format(m_FinanceData.GetFinanceElement(m_FinanceType)?.Value.Value ?? 0));
    }

    protected override void OnDisable()
    {
        if (!isAdditionEvent)
            return;
        m_FinanceData.OnFinanceDataChange -= changed;
        m_FinanceData.GetUIUpdateKey -= keys;
        isAdditionEvent = false;
        // The count-up tween carries this component as its id, so this stops it from writing to a
        // disabled counter.
        Engine.Tweens.Kill(this);
    }

    /// <summary>
    /// Whole numbers with comma groups on every system language: 12345 becomes "12,345".
    /// </summary>
    public static string Format(float amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    private void OnUpdateDisplayFinance(FinanceType type, int amount)
    {
        if (type == m_FinanceType)
            SetText(Format(amount));
    }

    /// <summary>
    /// Returns null for another currency, and also when the counter cannot be seen, since the label
    /// then already shows the final amount and nothing is left to animate.
    /// </summary>
    private UiUpdateKey GetUIUpdateKey(FinanceType type, int lastValue, int currentValue)
    {
        if (type != m_FinanceType)
            return null!;
        if (m_RectTransform is null || FLOW.INFO?.IsRectTransformVisible(m_RectTransform) != true)
        {
            SetText(Format(currentValue));
            return null!;
        }
        // The label keeps its old amount until this callback runs. A float passed to it is the
        // length of the count in seconds; any other data, null included, sets the final amount at
        // once.
        return data =>
        {
            if (data is float seconds)
            {
                // Holds the tween's running value, because the label only has rounded text to read
                // back from.
                var shown = (float)lastValue;
                Tween.To(() => shown, value =>
                {
                    shown = value;
                    OnVirtualUpdateText(value);
                }, currentValue, seconds).WithId(this).Unscaled();
            }
            else
                SetText(Format(currentValue));
        };
    }

    public void OnVirtualUpdateText(float value)
    {
        var text = Format(MathF.Round(value, MidpointRounding.ToEven));
        // Text of equal length keeps the present box, which avoids measuring and raising
        // m_OnResize on each step. Going from 999 to 1,000 changes the length from 3 to 5 and
        // takes the full path.
        if (text.Length == m_AmountText.Text.Length)
            m_AmountText.Text = text;
        else
            SetText(text);
    }

    public void SetText(string text)
    {
        m_AmountText.Text = text;
        m_LastContentLenght = text.Length;
        // Read after the text is assigned, so that the width belongs to the new text.
        var width = m_AmountText.PreferredWidth + m_Offset;
        // With an offset of 10 and the default limits, a text 210 wide gives 220: auto-sizing goes
        // on and the box stops at 200. A text 20 wide gives 30, and the box is widened to 50.
        m_AmountText.AutoSize = width > m_MaxWidth;
        if (m_RectTransform is not null)
            m_RectTransform.SizeDelta = new(Math.Clamp(width, m_MinWidth, m_MaxWidth), m_RectTransform.SizeDelta.Y);
        m_OnResize.Invoke();
    }
}
