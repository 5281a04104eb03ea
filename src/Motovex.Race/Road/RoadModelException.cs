namespace Motovex.Race.Road;

/// <summary>A level whose road lacks what driving needs; the message says what.</summary>
public sealed class RoadModelException(string message) : Exception(message);
