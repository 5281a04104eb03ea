/*
 * A reward goes from Appear, which stores the request and plays the pop-in, through an optional
 * Idle, to Disappear, which flies or shrinks the item away and reports completion. The virtual
 * ExecuteAppear and ExecuteDisappear build the sequences, while RunAppear and Disappear attach the
 * callbacks. m_IsPlay is raised in BeginAppear and dropped in EndDisappear, so an instance still
 * counts as busy while it waits to be claimed. Moves are worked out in this transform's local
 * space, so the parent has to be set before a sequence is built.
 */
using System.Globalization;
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>
/// One pooled reward: its icon and amount pop up, hold, may float, and on claim fly to the counter of their kind,
/// whose label is updated only when the reward arrives.
/// </summary>
public partial class RewardItemAnimation : TweenAnimation
{
    private const float IdleRise = 15f;
    private const float IdleLegSeconds = 0.75f;

    public ItemManagerSO? m_ItemManager;
    public TypeAnimation m_CurrentType;
    public Data? m_Data;
    public Image? m_IconGraphic;
    public TextLabel? m_Amount;
    public Transform? m_ItemTransform;
    public AnimationCurve? m_StartMoveEase;
    public AnimationCurve? m_StartScaleEase;
    public AnimationCurve? m_StartScaleEaseIgnore;
    public float m_StartDuration = 0.4f;
    public AnimationCurve? m_EndMoveEase;
    public AnimationCurve? m_EndScaleEase;
    public AnimationCurve? m_EndScaleEaseNoLocalization;
    public float m_EndDuration = 0.6f;
    public RewardItemAnimationChannel? m_Channel;
    public bool m_IsPlay;
    public int m_InstanceID;

    /// <summary>
    /// The idle loop is tagged with this id, which lets Disappear and OnDestroy stop it without
    /// holding the tween.
    /// </summary>
    protected override void Awake() => m_InstanceID = InstanceIds.Next();

    public void Initialization(RewardItemAnimationChannel channel) => m_Channel = channel;

    public Data? GetData() => m_Data;

    public bool IsPlay() => m_IsPlay;

    public override Tween? Execute() =>
        m_CurrentType == TypeAnimation.Appear ? ExecuteAppear() : ExecuteDisappear(true, null);

    public virtual void Appear(Data data)
    {
        BeginAppear(data);
        if (m_IconGraphic is not null)
            m_IconGraphic.Sprite = m_ItemManager?.GetSprite(data.appearData.itemType);
        if (m_Amount is not null)
            m_Amount.Text = data.appearData.amount.ToString(CultureInfo.InvariantCulture);
        RunAppear(ExecuteAppear());
    }

    /// <summary>
    /// Counts the delay before the start but not delayEnd: a delay of 0.2 with the default 0.4
    /// gives 0.6 seconds, however long the item then holds.
    /// </summary>
    public virtual float GetDurationAppear() => (m_Data?.appearData.delay ?? 0f) + m_StartDuration;

    public virtual Sequence ExecuteAppear()
    {
        var sequence = BuildAppearMove();
        // The hold is part of the sequence, so onCompleted and the automatic leave wait for it:
        // 0.4 seconds of pop-in and a delayEnd of 1 complete at 1.4, after the delay.
        sequence.AppendInterval(m_Data?.appearData.delayEnd ?? 0f);
        return sequence;
    }

    public virtual float GetDurationDisappear() => m_EndDuration;

    /// <summary>Floats the item up and down from <paramref name="delay"/> seconds of game time on, until it leaves.</summary>
    public void Idle(float delay) => StartRoutine(IdleAfter(delay));

    public void Disappear(bool ignoreCheckLocation, RewardLocation? location)
    {
        // The idle loop repeats without end on the same transform, so it has to stop before the
        // flight moves the item.
        Engine.Tweens.Kill(m_InstanceID);
        m_CurrentType = TypeAnimation.Disappear;
        // Execute branches on m_CurrentType, so that is set first; the call then becomes
        // ExecuteDisappear(true, null), which may look up a visible counter. The cast holds
        // because both branches return a Sequence. With ignoreCheckLocation, only an endTransform
        // in the request or the given location can be the target.
        var sequence = ignoreCheckLocation ? ExecuteDisappear(false, location) : (Sequence)Execute()!;
        sequence.Unscaled().OnComplete(EndDisappear);
    }

    /// <summary>The visible counter of this item's kind, or empty.</summary>
    public RewardLocation? GetLocation() =>
        m_Data is null ? null : RewardLocation.GetLocation(LocationOf(m_Data.appearData.itemType));

    public virtual Sequence ExecuteDisappear(bool checkLocation, RewardLocation? location)
    {
        var item = m_ItemTransform!;
        var target = ResolveTarget(checkLocation, location);
        // With nowhere to fly, the item shrinks where it stands over the same m_EndDuration, so
        // GetDurationDisappear fits both outcomes.
        if (target is null)
            return Tween.Sequence().Insert(0f, ScaleItem(0f, m_EndDuration, m_EndScaleEaseNoLocalization));
        return Tween.Sequence()
            .Insert(0f, MoveItem(item, ToLocal(target.Position), m_EndDuration, m_EndMoveEase))
            .Insert(0f, ScaleItem(0f, m_EndDuration, m_EndScaleEase));
    }

    protected void BeginAppear(Data data)
    {
        m_IsPlay = true;
        m_Data = data;
        m_CurrentType = TypeAnimation.Appear;
        // Without a parent in the request, the item stays where it already hangs and its layout is
        // left alone.
        if (data.appearData.parent is { } parent)
        {
            Transform.SetParent(parent, keepWorldPose: false);
            if (Transform is RectTransform rect)
                Stretch(rect);
        }
    }

    protected void RunAppear(Sequence sequence)
    {
        var appear = m_Data!.appearData;
        // onCompleted runs before the automatic leave, so it can still change disappearData, which
        // is read when the leave is built.
        sequence.WithDelay(appear.delay).Unscaled().OnComplete(() =>
        {
            appear.onCompleted?.Invoke();
            if (appear.disappearOnCompleted)
                Disappear(false, null);
        });
    }

    /// <summary>The appear move and scale both halves share: from the start point, or in place at the slot.</summary>
    protected Sequence BuildAppearMove()
    {
        var appear = m_Data!.appearData;
        var item = m_ItemTransform!;
        var sequence = Tween.Sequence();
        // Takes effect while the sequence is being built, so the item is already hidden during the
        // delay that RunAppear adds.
        item.LocalScale = Vector3.Zero;
        if (appear.ignoreMoveStart || appear.startTransform is null)
        {
            PlaceItem(item, appear.endTransform);
            return sequence.Insert(0f, ScaleItem(1f, m_StartDuration, m_StartScaleEaseIgnore));
        }
        PlaceItem(item, appear.startTransform);
        // Depends on the placement just made: with no endTransform, the item's new position is
        // also its end, and only the scale changes.
        var end = appear.endTransform is null ? ToLocal(item.Position) : ToLocal(appear.endTransform.Position);
        return sequence
            .Insert(0f, MoveItem(item, end, m_StartDuration, m_StartMoveEase))
            .Insert(0f, ScaleItem(1f, m_StartDuration, m_StartScaleEase));
    }

    /// <summary>The fly target: the explicit one, or the visible counter when asked to look, registering its landing.</summary>
    protected Transform? ResolveTarget(bool checkLocation, RewardLocation? location)
    {
        var leave = m_Data!.disappearData;
        if (leave.endTransform is not null)
            return leave.endTransform;
        // A location passed in wins over the lookup, which runs only when checkLocation is true.
        location ??= checkLocation ? GetLocation() : null;
        if (location is null)
            return null;
        // Stored in the caller's request, so a second call with that request returns at the first
        // check and does not add the landing handler again. A request that came with its own
        // endTransform also returns there, and no handler is added for it.
        leave.endTransform = location.Transform;
        leave.onCompleted += location.OnAnimationComplete;
        return leave.endTransform;
    }

    /// <summary>Calls every counter key of this reward, last to first.</summary>
    protected void CallUpdateKeys(object? argument)
    {
        var keys = m_Data?.disappearData.uiUpdateKey;
        if (keys is null)
            return;
        for (var i = keys.Length - 1; i >= 0; i--)
            keys[i]?.Invoke(argument);
    }

    protected virtual void OnDisappearComplete() => CallUpdateKeys(null);

    protected Vector3 ToLocal(Vector3 world) => Transform.InverseTransformPoint(world);

    /// <summary>
    /// The end point stays in local space and each step converts to and from world space, so the
    /// flight keeps its course relative to this transform if that moves.
    /// </summary>
    protected Tween MoveItem(Transform moving, Vector3 local, float seconds, AnimationCurve? curve) =>
        Tween.To(() => ToLocal(moving.Position), v => moving.Position = Transform.TransformPoint(v), local, seconds).Curved(curve);

    protected Tween ScaleItem(float scale, float seconds, AnimationCurve? curve) =>
        m_ItemTransform!.ScaleTo(scale, seconds).Curved(curve);

    private void EndDisappear()
    {
        // The instance counts as idle before the callbacks run. The counter keys come next and
        // onCompleted last, so in the plain kind the keys are called before the counter's landing
        // shake.
        m_IsPlay = false;
        OnDisappearComplete();
        m_Data?.disappearData.onCompleted?.Invoke();
    }

    private IEnumerator<object?> IdleAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (m_ItemTransform is null)
            yield break;
        // Read after the wait, so the float starts from where the item rests by then: from y = 10
        // it rises to 25 and returns, 1.5 seconds a cycle, until its id is killed.
        var y = m_ItemTransform.LocalPosition.Y;
        m_ItemTransform.MoveLocalYTo(y + IdleRise, IdleLegSeconds).WithEase(Ease.InOutQuad).WithLoops(-1, LoopKind.Yoyo)
            .WithId(m_InstanceID);
    }

    private void PlaceItem(Transform item, Transform? at)
    {
        if (at is not null)
            item.Position = at.Position;
    }

    /// <summary>
    /// A pooled item can arrive with the layout of an earlier parent, so anchors, size, position,
    /// scale and rotation are all reset to fill the new one.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = Vector3.One;
        rect.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Kinds other than Nitro and Shield go to the cash counter.
    /// </summary>
    public static RewardLocation.LocationType LocationOf(ItemType itemType) => itemType switch
    {
        ItemType.Nitro => RewardLocation.LocationType.Nitro,
        ItemType.Shield => RewardLocation.LocationType.Shield,
        _ => RewardLocation.LocationType.Cash,
    };

    protected override void OnDestroy()
    {
        Engine.Tweens.Kill(m_InstanceID);
        // Takes the destroyed item out of the pool, where Play could otherwise choose it again.
        m_Channel?.Release(this);
    }
}
