namespace Sumweave.Engine.Core;

/// <summary>The one way to ask whether an object reference still stands for a live object.</summary>
public static class Liveness
{
    public static bool IsAlive(this GameObject? obj) => obj != null && !obj.destroyed;
    public static bool IsAlive(this Component? c) => c != null && !c.destroyed && !c.gameObject.destroyed;
}
