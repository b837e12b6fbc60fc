using Sumweave.Engine.Core;

namespace Sumweave.Game.Meta;

/// <summary>
/// The one singleton rule of the game's own objects (screen controllers, the level, the ad controller,
/// the analytics manager, the plugin listener): the first live one is the instance, a later one
/// destroys its own object, and the instance is cleared when its object goes.
/// </summary>
internal static class SceneInstance
{
    /// <summary>Makes <paramref name="self"/> the instance, unless a live one exists: then its own object goes and the result is false.</summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance.IsAlive() && instance != self)
        {
            GameObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        return true;
    }

    /// <summary>Clears the instance when it is <paramref name="self"/> (on destruction).</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance == self) instance = null;
    }
}
