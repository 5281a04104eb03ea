namespace Motovex.Engine.UI;

/// <summary>A graphic as its canvas will draw it this frame: faded by its groups, clipped by its masks.</summary>
internal readonly record struct DrawnGraphic(Graphic Graphic, float Alpha, UiRect? Clip, bool BlocksRaycasts);
