/*
 * Appear resets the label and coins, then ExecuteAppear adds the count-up to the shared move and
 * scale. On claim, ExecuteDisappear shrinks the note while AddCoin inserts the coins into the same
 * sequence, m_DelayCoinFly apart. The first landing calls the counter keys with the seconds left
 * until the last one, so the completion hook has no keys left to call. GetDurationDisappear
 * returns a value that ExecuteDisappear stores, so it describes a claim only once that claim has
 * started.
 */
using System.Globalization;
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Toolkit.Audio;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>
/// The cash reward: its amount counts up as it pops in, and on claim the note bursts into coins that fly to the cash
/// counter on curved, slightly varied paths. The counter starts counting when the first coin lands and ends with the last.
/// </summary>
public sealed class RewardCashItemAnimation : RewardItemAnimation
{
    // How far below the straight line the coins' shared bend point lies, and how far each coin may stray from it.
    private const float BendDrop = 100f;
    private const int BendSpreadX = 75;
    private const int BendSpreadY = 50;

    public float m_TimeCountValue = 0.5f;
    public float m_TimeAmountScaleValue = 0.333f;
    public float m_AmountOriginScale = 1.5f;
    public float m_DelayCountValue = 0.15f;
    public float m_ScaleDisableTime = 0.15f;
    public float m_DelayCoinFly = 0.1f;
    public Transform[] m_Coin = [];
    public float m_DurationDisappear;

    /// <summary>The clink of each coin as it reaches the counter.</summary>
    public AudioCueProperties? m_CoinLandSound;

    public override void Appear(Data data)
    {
        BeginAppear(data);
        if (m_Amount is not null)
        {
            // Blank until the count starts, 0.4 + 0.15 = 0.55 seconds into the sequence with the
            // defaults, and enlarged until the count ends.
            m_Amount.Text = "";
            m_Amount.Transform.LocalScale = new Vector3(m_AmountOriginScale);
        }
        // A reused instance still has its coins active from the last claim, so they are hidden
        // again here.
        for (var i = m_Coin.Length - 1; i >= 0; i--)
        {
            m_Coin[i].LocalScale = Vector3.Zero;
            m_Coin[i].SceneObject.SetActive(false);
        }
        RunAppear(ExecuteAppear());
    }

    public override Sequence ExecuteAppear()
    {
        var sequence = BuildAppearMove();
        if (m_Amount is null)
            return sequence;
        var amount = m_Data!.appearData.amount;
        var label = m_Amount;
        var countAt = m_StartDuration + m_DelayCountValue;
        // Ceiling keeps the label on whole numbers: 0.2 shows as 1 and 249.3 as 250.
        sequence.Insert(countAt, Tween.Float(0f, amount, m_TimeCountValue,
            v => label.Text = MathF.Ceiling(v).ToString("N0", CultureInfo.InvariantCulture)).WithEase(Ease.InQuad));
        sequence.Insert(countAt + m_TimeCountValue, label.Transform.ScaleTo(1f, m_TimeAmountScaleValue).WithEase(Ease.InBack));
        return sequence;
    }

    /// <summary>
    /// Runs to the end of the count, 0.4 + 0.5 + 0.15 = 1.05 seconds plus the delay; the label's
    /// shrink to normal size follows after that.
    /// </summary>
    public override float GetDurationAppear() =>
        (m_Data?.appearData.delay ?? 0f) + m_StartDuration + m_TimeCountValue + m_DelayCountValue;

    public override float GetDurationDisappear() => m_DurationDisappear;

    public override Sequence ExecuteDisappear(bool checkLocation, RewardLocation? location)
    {
        var target = ResolveTarget(checkLocation, location);
        if (target is null)
        {
            m_DurationDisappear = m_EndDuration;
            // Without a target no coin flies, so there is no landing to call the keys from.
            CallUpdateKeys(0);
            return Tween.Sequence().Insert(0f, ScaleItem(0f, m_EndDuration, m_EndScaleEaseNoLocalization));
        }
        var start = ToLocal(m_ItemTransform!.Position);
        var end = ToLocal(target.Position);
        // Halfway across, but 100 below the start's own height: from (0, 0) to (400, 600) it is
        // (200, -100). AddCoin then shifts each coin's copy upwards and sideways towards the
        // target.
        var bend = new Vector3((start.X + end.X) / 2f, start.Y - BendDrop, end.Z);
        var side = start.X > end.X ? -1f : 1f;
        var sequence = Tween.Sequence().Insert(0f, ScaleItem(0f, m_ScaleDisableTime, null).WithEase(Ease.InBack));
        for (var i = 0; i < m_Coin.Length; i++)
            AddCoin(sequence, i, start, end, bend, side);
        // The landing time of the last coin: with five coins and the defaults, 0.6 + 0.1 + 0.4 =
        // 1.1 seconds.
        m_DurationDisappear = m_EndDuration + 2f * m_ScaleDisableTime / 3f + m_DelayCoinFly * (m_Coin.Length - 1);
        return sequence;
    }

    private void AddCoin(Sequence sequence, int index, Vector3 start, Vector3 end, Vector3 bend, float side)
    {
        var coin = m_Coin[index];
        coin.Position = Transform.TransformPoint(start);
        coin.SceneObject.SetActive(true);
        // The first coin starts two thirds into the note's shrink, at 0.1 of 0.15 seconds, so it
        // emerges before the note is gone.
        var at = 2f * m_ScaleDisableTime / 3f + m_DelayCoinFly * index;
        var random = Engine.CosmeticRandom;
        var own = new Vector3(bend.X + random.Range(0, BendSpreadX) * side, bend.Y + random.Range(0, BendSpreadY), end.Z);
        sequence.Insert(at, coin.ScaleTo(1f, m_ScaleDisableTime).From(Vector3.Zero));
        // Growing and shrinking together fill the flight, 0.15 + 0.45 = 0.6 seconds, so
        // m_EndDuration has to be longer than m_ScaleDisableTime.
        sequence.Insert(at + m_ScaleDisableTime, coin.ScaleTo(0f, m_EndDuration - m_ScaleDisableTime).Curved(m_EndScaleEase));
        var flight = Tween.Path(() => ToLocal(coin.Position), v => coin.Position = Transform.TransformPoint(v), [own, end],
            m_EndDuration).Curved(m_EndMoveEase);
        var clink = m_CoinLandSound;
        if (index == 0)
        {
            flight.OnComplete(() =>
            {
                // The time from this landing to the last one: five coins 0.1 seconds apart give
                // 0.4, a single coin gives 0.
                CallUpdateKeys(m_DelayCoinFly * (m_Coin.Length - 1));
                clink?.PlayAudioCue();
            });
        }
        else if (clink is not null)
        {
            flight.OnComplete(clink.PlayAudioCue);
        }
        sequence.Insert(at, flight);
    }

    // The first coin's landing has already handed the counter its count-up.
    protected override void OnDisappearComplete()
    {
    }
}
