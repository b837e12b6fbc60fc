using Sumweave.Engine.Core;

namespace Sumweave.Engine.Hosting;

/// <summary>Templates packaged with the game, found by name.</summary>
public static class Resources
{
    public static Template? Load(string name) => GameHost.Current.FindTemplate(name);
}
