namespace Sumweave.Game.Remote;

/// <summary>
/// One remote entry: a remote key belongs to it when the key occurs within <see cref="name"/>. The
/// default value of its type holds the built-in value until a fetch overwrites it.
/// </summary>
public sealed class FirebaseRemoteData
{
    public enum DataType
    {
        NUMBER = 0,
        STRING = 1,
        BOOLEAN = 2,
        JSON = 3,
    }

    public string name = "";
    public DataType type;
    public int DefaultValue_Number;
    public string DefaultValue_String = "";
    public bool DefaultValue_Boolean;
    public string DefaultValue_Json = "";
    public RemoteEvent? onFetched;
}
