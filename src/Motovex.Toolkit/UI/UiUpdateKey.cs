namespace Motovex.Toolkit.UI;

/// <summary>
/// A currency label's deferred update for one grant: given a boxed float d it counts from the old to the new amount
/// over d seconds; given anything else, or nothing, it shows the new amount at once.
/// </summary>
public delegate void UiUpdateKey(object? value);
