namespace Sumweave.Game.Remote;

/// <summary>Listeners of a remote entry, called in order with the entry after a fetch has written it.</summary>
public sealed class RemoteEvent
{
    Action<FirebaseRemoteData>[] listeners = [];

    public void AddListener(Action<FirebaseRemoteData> listener) => listeners = [.. listeners, listener];
    public void RemoveAllListeners() => listeners = [];

    public void Invoke(FirebaseRemoteData data)
    {
        foreach (var listener in listeners) listener(data);
    }
}
