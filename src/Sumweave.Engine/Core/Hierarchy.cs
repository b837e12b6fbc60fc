using System.Threading;

namespace Sumweave.Engine.Core;

/// <summary>
/// A count that moves whenever the tree of objects may have changed: an object made, destroyed,
/// switched on or off, moved to another parent or place among its siblings, a component added or
/// removed, another scene made active. What is worked out from the tree alone (the draw order, each
/// object's components, whether it is active in the hierarchy) can be kept while it stays the same.
/// Process-wide, so a change in one host makes every host work its kept values out again: that is only
/// slower, never wrong (tests run hosts side by side; the count moves atomically).
/// </summary>
public static class Hierarchy
{
    static int version;

    public static int Version => Volatile.Read(ref version);

    internal static void Changed() => Interlocked.Increment(ref version);
}
