namespace Motovex.DevTools.Widgets;

/// <summary>What an input widget's button does with the typed text.</summary>
public delegate void DevFunc_InputAction(string input);

/// <summary>What a choice-and-input widget's button does with the current choice and the typed text.</summary>
public delegate void DevFunc_InputSelectionAction(string selection, string input);
