using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.Data.Persistence;
using Motovex.Toolkit.UI;

namespace Motovex.Data.Model.Finance;

/// <summary>
/// The only way the currencies change: amounts are added or spent here, the labels hear of it, and the amounts are
/// masked afresh in memory. Spending never takes an amount below 0; a grant stops at the top of the masked range.
/// </summary>
public sealed class FinanceDataSO : PlayerElementDataSO
{
    /// <summary>Re-mask the amounts whenever the application loses focus.</summary>
    public bool enable_ReEncode = true;

    public FinanceData m_Data = new();

    /// <summary>Raised with the currency and its new amount by <see cref="IncreaseFinance"/> and <see cref="DecreaseFinance"/>.</summary>
    public event Action<FinanceType, int>? OnFinanceDataChange;

    /// <summary>Raised with the currency and the amount by every grant, whichever of the two ways it is made.</summary>
    public event Action<FinanceType, int>? Granted;

    /// <summary>Asked by a grant for each visible label's update, with the currency, the old and the new amount.</summary>
    public event Func<FinanceType, int, int, UiUpdateKey>? GetUIUpdateKey;

    protected override void OnEnable()
    {
        base.OnEnable();
        GameManager.RegisterApplicationStop(OnGamePending);
    }

    protected override void OnDisable() => GameManager.UnregisterApplicationStop(OnGamePending);

    public FinanceElementData? GetFinanceElement(FinanceType type) => type switch
    {
        FinanceType.Cash => m_Data.Cash,
        FinanceType.Nitro => m_Data.Nitro,
        FinanceType.Shield => m_Data.Shield,
        _ => null,
    };

    public bool IncreaseFinance(FinanceType financeType, int amount)
    {
        if (amount < 0 || GetFinanceElement(financeType) is not { } element)
            return false;
        element.Value += amount;
        Granted?.Invoke(financeType, amount);
        OnFinanceDataChange?.Invoke(financeType, element.Value);
        return true;
    }

    /// <summary>False, with nothing changed, when the amount is negative or more than the player has.</summary>
    public bool DecreaseFinance(FinanceType financeType, int amount)
    {
        if (GetFinanceElement(financeType) is not { } element)
            return false;
        var current = element.Value.Value;
        if (amount < 0 || amount > current)
            return false;
        element.Value = new SafeInt(current - amount);
        OnFinanceDataChange?.Invoke(financeType, element.Value);
        return true;
    }

    /// <summary>
    /// Adds the amount without raising the change event and returns one update per subscribed label, slot i from
    /// subscriber i, for the reward fly-in to run when the item lands; null when refused or when no label listens.
    /// </summary>
    public UiUpdateKey[]? IncreaseFinanceWithUiUpdateKey(FinanceType financeType, int amount)
    {
        if (amount < 0 || GetFinanceElement(financeType) is not { } element)
            return null;
        var before = element.Value.Value;
        element.Value += amount;
        var after = element.Value.Value;
        Granted?.Invoke(financeType, amount);
        if (GetUIUpdateKey is not { } labels)
            return null;
        var subscribers = labels.GetInvocationList();
        var keys = new UiUpdateKey[subscribers.Length];
        for (var i = subscribers.Length - 1; i >= 0; i--)
            keys[i] = ((Func<FinanceType, int, int, UiUpdateKey>)subscribers[i])(financeType, before, after);
        return keys;
    }

    public override void Initialization(object parent, DataConverter? converter)
    {
        if (RecordOf(parent) is not { } record)
            return;
        if (record.FinanceData is null)
        {
            record.FinanceData = new FinanceData();
            converter = (converter ?? new DataConverter()).ForSection("FinanceData");
        }
        m_Data = record.FinanceData;
        var cash = converter?.user_data?.cash ?? 0;
        var nitro = converter?.Data_User?.nitro ?? 0;
        var shield = converter?.Data_User?.shield ?? 0;
        m_Data.Cash = Repaired(m_Data.Cash, FinanceType.Cash, cash);
        m_Data.Nitro = Repaired(m_Data.Nitro, FinanceType.Nitro, nitro);
        m_Data.Shield = Repaired(m_Data.Shield, FinanceType.Shield, shield);
        IsInitialized = true;
    }

    private void OnGamePending()
    {
        if (!IsInitialized || !enable_ReEncode)
            return;
        foreach (var type in (ReadOnlySpan<FinanceType>)[FinanceType.Cash, FinanceType.Nitro, FinanceType.Shield])
        {
            if (GetFinanceElement(type) is { IsInitialized: true } element)
                element.Value = element.Value.ReEncode();
        }
    }

    // A saved amount below 0 would let the player spend what he never had; it reads 0.
    private static FinanceElementData Repaired(FinanceElementData? element, FinanceType type, int seed)
    {
        element ??= new FinanceElementData();
        element.Type = type;
        if (!element.IsInitialized)
        {
            element.IsInitialized = true;
            element.Value = new SafeInt(Math.Max(0, seed));
        }
        else
        {
            element.Value = new SafeInt(Math.Max(0, element.Value.Value));
        }
        return element;
    }
}
