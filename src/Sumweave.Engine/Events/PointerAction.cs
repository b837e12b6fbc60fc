namespace Sumweave.Engine.Events;

/// <summary>What the pointer did: its button went down, it moved, or its button came up.</summary>
public enum PointerAction { Press, Move, Release }
