using Sumweave.Engine.Core;

namespace Sumweave.Game.Meta;

/// <summary>The one-per-scene rule of the screen controllers: the first live one is the instance.</summary>
internal static class SceneInstance
{
    /// <summary>Makes <paramref name="self"/> the instance, unless a live one exists: then its own object goes.</summary>
    public static void Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance.IsAlive() && instance != self)
        {
            GameObject.Destroy(self.gameObject);
            return;
        }
        instance = self;
    }

    /// <summary>Clears the instance when it is <paramref name="self"/> (on destruction).</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance == self) instance = null;
    }
}
