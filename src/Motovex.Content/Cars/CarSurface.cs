namespace Motovex.Content.Cars;

/// <summary>The materials a car is drawn with; each becomes one mesh so that each gets one material.</summary>
public enum CarSurface
{
    /// <summary>Takes the car's colour; its vertex colours are white or a shade of it.</summary>
    Paint,
    Glass,
    /// <summary>Rubber, plastic, grille and the wheel wells: dark and matt.</summary>
    Trim,
    /// <summary>Head and tail lights: their own colour at full strength, unaffected by shade.</summary>
    Lights,
    Chrome,
}
