using System.Diagnostics;
using System.Text.RegularExpressions;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Persistence;
using Motovex.Engine.Hosting;
using Motovex.Services.StandIns;

namespace Motovex.Dev.Monkey;

/// <summary>
/// The rules the monkey holds the game to, across every start of one seed: no currency below 0, no reward paid twice,
/// and every save reading back as the record that was in memory when it was written.
/// </summary>
/// <remarks>
/// A grant is named by the game code that made it. It is paid twice when the same code grants the same currency again
/// while nothing else in the player's record has moved and no advertisement has been watched or race finished since,
/// or when one quick burst of taps on one button has it grant twice.
/// </remarks>
public sealed class RuleWatch
{
    private readonly HashSet<string> paid = [];
    private readonly Dictionary<string, int> burstGrants = [];
    private readonly List<string> faults;
    private readonly Func<string> context;
    private MonkeyGame? game;
    private HouseCard? card;
    private bool cardEarned;
    private bool inBurst;
    private string? atSave;

    /// <param name="context">What led up to now, for the fault's line.</param>
    public RuleWatch(List<string> faults, Func<string> context)
    {
        this.faults = faults;
        this.context = context;
    }

    public int Broken { get; private set; }

    /// <summary>The game code that has granted something, by <see cref="GrantingCode"/>'s names.</summary>
    public HashSet<string> Payers { get; } = [];

    /// <summary>Rewarded advertisements watched to their reward.</summary>
    public int AdvertisementRewards { get; private set; }

    /// <summary>Races the player finished.</summary>
    public int Races { get; set; }

    public void Attach(MonkeyGame started)
    {
        game = started;
        started.Finance.Granted += OnGranted;
        // The game saves as the focus goes, just after these listeners; the record is taken as it is then.
        started.Engine.Within(() => GameManager.RegisterApplicationStop(() => atSave = GameManager.LoadDataCompleted ? SaveJson.Serialize(started.Player.m_Data) : null));
        card = null;
    }

    /// <summary>The start has ended: nothing is watched until the next one is attached.</summary>
    public void Detach() => game = null;

    /// <summary>Counts a rewarded advertisement once its reward is earned; call after every step.</summary>
    public void WatchAdvertisement()
    {
        var showing = game?.Engine.Within(() => HouseCard.Showing);
        if (showing != card)
        {
            card = showing;
            cardEarned = false;
        }
        if (card is { IsRewardEarned: true } && !cardEarned)
        {
            cardEarned = true;
            AdvertisementRewards++;
        }
    }

    /// <summary>Between these two calls the monkey taps one button several times quickly: it pays at most once.</summary>
    public void BeginBurst()
    {
        inBurst = true;
        burstGrants.Clear();
    }

    public void EndBurst() => inBurst = false;

    public void CheckCurrencies()
    {
        if (game is null)
            return;
        foreach (var type in (ReadOnlySpan<FinanceType>)[FinanceType.Cash, FinanceType.Nitro, FinanceType.Shield])
        {
            var amount = game.Engine.Within(() => game.Finance.GetFinanceElement(type)?.Value.Value ?? 0);
            if (amount < 0)
                Break($"{type} is {amount}");
        }
    }

    /// <summary>The save file in the data folder reads back as the record was when the game last saved: call after a focus loss.</summary>
    public void CheckSave(string folder)
    {
        if (game is null)
            return;
        if (atSave is not { } memory)
            return;
        var saved = game.Engine.Within(() =>
        {
            var file = new SaveStore(folder, new Preferences(folder)).Load<PlayerData>(FileSystemMode.COMPRESSION, DataAddresses.PlayerDataFile);
            return file is null ? null : SaveJson.Serialize(file);
        });
        atSave = null;
        // The save stamps the time of its writing; the record is taken just before it, so the stamp is left out.
        memory = WithoutWriteStamp(memory);
        saved = saved is null ? null : WithoutWriteStamp(saved);
        if (saved != memory)
            Break(saved is null ? "the save file does not read back" : $"the save reads back otherwise than it was written: {FirstDifference(memory, saved)}");
    }

    private static string WithoutWriteStamp(string json) =>
        Regex.Replace(json, "\"LastActiveTime\": \\d+", "\"LastActiveTime\": 0");

    private void OnGranted(FinanceType type, int amount)
    {
        if (game is null || amount == 0)
            return;
        var source = GrantingCode();
        Payers.Add(source);
        var record = game.Player.m_Data;
        var marker = record is null ? "" : SaveJson.Serialize(record.GamePlayData, indented: false) + SaveJson.Serialize(record.GameInfoData, indented: false);
        if (!paid.Add($"{source}|{type}|{AdvertisementRewards}|{Races}|{marker}"))
            Break($"{source} paid {amount} {type} twice for one claim");
        if (inBurst)
        {
            var key = $"{source}|{type}";
            burstGrants[key] = burstGrants.GetValueOrDefault(key) + 1;
            if (burstGrants[key] == 2)
                Break($"{source} paid {type} again for a second quick tap");
        }
    }

    private void Break(string rule)
    {
        Broken++;
        faults.Add($"broken rule: {rule}, after {context()}");
    }

    /// <summary>The game method that called the grant: the first frame outside the currencies and the framework's queues.</summary>
    private static string GrantingCode()
    {
        foreach (var frame in new StackTrace().GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            while (type?.DeclaringType is { } outer)
                type = outer;
            if (type?.Namespace is not { } space || !space.StartsWith("Motovex.", StringComparison.Ordinal))
                continue;
            if (type == typeof(RuleWatch) || space.StartsWith("Motovex.Data.Model.Finance", StringComparison.Ordinal) || space.StartsWith("Motovex.Framework", StringComparison.Ordinal) || space.StartsWith("Motovex.Engine", StringComparison.Ordinal))
                continue;
            return $"{type.Name}.{frame.GetMethod()!.Name}";
        }
        return "unknown";
    }

    private static string FirstDifference(string a, string? b)
    {
        var lines = a.Split('\n');
        var other = (b ?? "").Split('\n');
        for (var i = 0; i < Math.Min(lines.Length, other.Length); i++)
        {
            if (lines[i] != other[i])
                return $"memory {lines[i].Trim()} / file {other[i].Trim()}";
        }
        return "lengths differ";
    }
}
