namespace Motovex.Race.Display;

/// <summary>One row of the results table: the place, who, their flag's sprite name and the cash the place pays.</summary>
public sealed record ResultRow(int Place, string Name, string Flag, int Cash, bool IsPlayer);
