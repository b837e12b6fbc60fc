namespace Sumweave.Engine.Input;

/// <summary>One press of a key, with whether Shift and Control were held.</summary>
public readonly record struct KeyPress(Key key, bool shift, bool ctrl = false);
