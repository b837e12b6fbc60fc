using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;

namespace VeltAdmobOpenAds;

/// <summary>Components of a type on the active objects of the loaded scenes (the scene's own, then those that survive loads).</summary>
internal static class LoadedObjects
{
    internal static T[] Find<T>() where T : class =>
        DrawOrder.Visible(GameHost.Current).SelectMany(o => o.GetComponents<T>()).ToArray();
}
