namespace Motovex.Framework.Core;

/// <summary>
/// A visible currency label's update for one grant. Called with a boxed float of seconds, the label counts from the
/// old amount to the new one over that time; called with anything else, or null, it shows the new amount at once.
/// </summary>
public delegate void UiUpdateKey(object? argument);
