namespace Motovex.Data.Boot;

/// <summary>Which records a save writes; passed as an integer.</summary>
[Flags]
public enum SaveDataType
{
    PLAYER_DATA = 1,
    REMOTE = 2,
    ALL = PLAYER_DATA | REMOTE,
}

/// <summary>A save request for the records named by the <see cref="SaveDataType"/> bits.</summary>
public delegate void SaveAllData(int saveType);
