using Sumweave.Engine.Hosting;

namespace Sumweave.Game.Platform;

/// <summary>
/// The package an access point hands its calls to: ours, made on first use, unless a test puts
/// another in. Every launch starts again with ours.
/// </summary>
internal sealed class PackageSlot<T> where T : class
{
    readonly Func<T> create;
    T? current;

    public PackageSlot(Func<T> create)
    {
        this.create = create;
        GameHost.Launching += () => current = null;
    }

    public T Current
    {
        get => current ??= create();
        set => current = value;
    }
}
