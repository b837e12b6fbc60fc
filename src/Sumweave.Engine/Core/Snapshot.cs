using System.Buffers;

namespace Sumweave.Engine.Core;

/// <summary>
/// A copy of a list to walk while the steps it runs change the list (a component added in Awake, a
/// child destroyed), in a rented array: waking or destroying a whole tree makes no garbage per object.
/// </summary>
internal readonly ref struct Snapshot<T>
{
    readonly T[] rented;

    public Snapshot(IReadOnlyList<T> list)
    {
        int count = list.Count;
        rented = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        for (int i = 0; i < count; i++) rented[i] = list[i];
        Items = rented.AsSpan(0, count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose()
    {
        if (rented.Length > 0) ArrayPool<T>.Shared.Return(rented, clearArray: true);
    }
}
