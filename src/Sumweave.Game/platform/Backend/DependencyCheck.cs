namespace Sumweave.Game.Platform.Backend;

/// <summary>The back-end's start-up check of its dependencies: 0 when available.</summary>
public sealed class DependencyCheck(BackendSettings settings)
{
    public const int Available = 0;
    public const int UnavailableOther = 1;

    public Task<int> CheckAndFixDependenciesAsync() =>
        Task.FromResult(settings.dependenciesAvailable ? Available : UnavailableOther);
}
