using System.Reflection;

namespace Sumweave.Engine.Platform;

/// <summary>The version a program was built with, as its <c>--version</c> prints it.</summary>
public static class BuildVersion
{
    /// <summary>The informational version of <paramref name="assembly"/>, e.g. "1.0.0".</summary>
    public static string Of(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString(3) ?? "unknown";
}
