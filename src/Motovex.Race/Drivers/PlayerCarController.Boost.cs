using Motovex.Data.Model.Finance;
using Motovex.Engine.Physics;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;

namespace Motovex.Race.Drivers;

public sealed partial class PlayerCarController
{
    /// <summary>Newtons forward during the nitro.</summary>
    public const float NitroBoostForce = 80_000f;

    /// <summary>Metres per second the nitro lets the car reach.</summary>
    public const float NitroMaxSpeed = 80f;

    /// <summary>Seconds the nitro flag holds full throttle without a finger; a new nitro is accepted after it.</summary>
    public const float NitroFlagSeconds = 5f;

    /// <summary>Seconds the nitro's bar drains and its boost lasts.</summary>
    public const float NitroBarSeconds = 8.3f;

    /// <summary>Seconds a spent shield keeps its flag.</summary>
    public const float ShieldSeconds = 5f;

    public const string FillProperty = "_Fill";

    /// <summary>The time text reads the bar's fill times this, in seconds shown.</summary>
    private const float TimeTextScale = 5.3f;

    private static readonly string[] nitroSeconds = ["00:00", "00:01", "00:02", "00:03", "00:04", "00:05"];

    private Tweener<float>? nitroBar;

    private Routine? nitroFlag;

    /// <summary>The car's own boost force and top speed, taken when a nitro starts on a car without one.</summary>
    private float ownBoostForce;

    private float ownMaxSpeed;

    /// <summary>Engine time at which the shield being spent runs out; 0 while none is being spent.</summary>
    private float shieldEndsAt;

    /// <summary>What is left of the running nitro's bar, 1 at its start to 0 at its end.</summary>
    public float NitroFill { get; private set; }

    /// <summary>The armed shield: 1 while it waits for a hit, then falling to 0 over the seconds a hit spends.</summary>
    public float ShieldFill => !check_shield ? 0f
        : shieldEndsAt <= 0f ? 1f
        : Math.Clamp((shieldEndsAt - Engine.Time.Time) / ShieldSeconds, 0f, 1f);

    /// <summary>A nitro's boost is running: from its start to the end of its bar.</summary>
    public bool IsNitroRunning => nitroBar is not null;

    public void Nitro()
    {
        if (check_nitro)
            return;
        m_FinanceData?.DecreaseFinance(FinanceType.Nitro, 1);
        if (nitroBar is null)
        {
            ownBoostForce = wheelVehicle.boostForce;
            ownMaxSpeed = vehicleMovement.maxSpeed;
        }
        else
        {
            // The earlier bar's end would cut this nitro short: this one runs its full length instead.
            nitroBar.Kill();
        }
        wheelVehicle.boostForce = NitroBoostForce;
        vehicleMovement.maxSpeed = NitroMaxSpeed;
        check_nitro = true;
        UpdateProtection();
        wheelVehicle.isThrottle = true;
        wheelVehicle.isBoosting = true;
        Obj_nitro?.SetActive(true);
        StopRoutine(nitroFlag);
        nitroFlag = StartRoutine(NitroFlag());
        cameraFollowTarget?.StartNitroCameraEffect(NitroBarSeconds);
        SetFill(1f);
        nitroBar = Tween.Float(1f, 0f, NitroBarSeconds, SetFill).BoundTo(this).OnComplete(() => EndNitro(restoreCamera: true));
    }

    /// <summary>The nitro time text for a bar filled to <paramref name="fill"/>.</summary>
    public static string NitroTimeText(float fill)
    {
        var x = fill * TimeTextScale;
        if (x > 0.8f && x < 4.8f)
            return nitroSeconds[Math.Clamp((int)(x + 0.19f), 0, 4)];
        return x > 4.8f ? nitroSeconds[5] : nitroSeconds[0];
    }

    public void Load_Shield()
    {
        var stock = m_FinanceData?.GetFinanceElement(FinanceType.Shield);
        var balance = stock is null ? 0 : (int)stock.Value;
        // A spent shield's routine would later clear the flag of the shield armed now.
        StopRoutine(shield_Coroutine);
        shield_Coroutine = null;
        shieldEndsAt = 0f;
        check_shield = balance >= 1;
        shield?.SetActive(check_shield);
        wheelplayer?.body?.TriggerShield?.SetActive(check_shield);
        if (check_shield)
        {
            if (txt_shield is not null)
                txt_shield.text = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (stock is not null)
        {
            stock.Value = 0;
        }
        UpdateProtection();
    }

    public void Start_Time()
    {
        m_FinanceData?.DecreaseFinance(FinanceType.Shield, 1);
        StopRoutine(shield_Coroutine);
        shieldEndsAt = Engine.Time.Time + ShieldSeconds;
        shield_Coroutine = StartRoutine(ShieldTime());
    }

    private IEnumerator<object?> ShieldTime()
    {
        yield return new WaitForSeconds(ShieldSeconds);
        check_shield = false;
        shield_Coroutine = null;
        shieldEndsAt = 0f;
    }

    private IEnumerator<object?> NitroFlag()
    {
        yield return new WaitForSeconds(NitroFlagSeconds);
        check_nitro = false;
        Obj_nitro?.SetActive(false);
        nitroFlag = null;
    }

    /// <summary>Ends a running nitro: the car's own boost force and top speed return and the protection is settled.</summary>
    private void EndNitro(bool restoreCamera)
    {
        var wasRunning = nitroBar is not null;
        nitroBar?.Kill();
        nitroBar = null;
        StopRoutine(nitroFlag);
        nitroFlag = null;
        if (check_nitro)
        {
            check_nitro = false;
            Obj_nitro?.SetActive(false);
        }
        if (!wasRunning)
            return;
        wheelVehicle.boostForce = ownBoostForce;
        vehicleMovement.maxSpeed = ownMaxSpeed;
        if (restoreCamera)
            cameraFollowTarget?.EndNitroCameraEffect();
        SetFill(0f);
        UpdateProtection();
    }

    /// <summary>Nitro and an armed shield both put the road collider on the protected layer; it leaves only when neither holds.</summary>
    private void UpdateProtection()
    {
        if (wheelplayer?.body?.Collider_Road is not { } collider)
            return;
        var shieldStock = m_FinanceData?.GetFinanceElement(FinanceType.Shield);
        var shielded = check_shield || (shieldStock is not null && shieldStock.Value >= 1);
        collider.Layer = nitroBar is not null || check_nitro || shielded ? Layers.Protected : Layers.Default;
    }

    private void SetFill(float fill)
    {
        NitroFill = fill;
        if (img_barnitro?.Material is { } material)
            material.Floats[FillProperty] = fill;
        if (txt_time_nitro is not null)
            txt_time_nitro.text = NitroTimeText(fill);
    }
}
