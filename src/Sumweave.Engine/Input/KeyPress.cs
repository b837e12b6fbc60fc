namespace Sumweave.Engine.Input;

/// <summary>One press of a key, with whether Shift was held.</summary>
public readonly record struct KeyPress(Key key, bool shift);
