using Motovex.Data.Model.Finance;

namespace Motovex.Data.Model.Player;

/// <summary>The player's whole saved state, one save file; a section missing from the file is rebuilt on load.</summary>
public sealed class PlayerData
{
    public FinanceData? FinanceData { get; set; }

    public GamePlayData? GamePlayData { get; set; }

    public GameInfoData? GameInfoData { get; set; }
}
