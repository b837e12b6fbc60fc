using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace VeltAdmobOpenAds;

/// <summary>
/// A component of which one instance survives scene loads: a later copy destroys its own object.
/// <see cref="Instance"/> finds the instance, or creates it on a new object named after the type.
/// </summary>
public class GenericSingletonClass<T> : Behaviour where T : Behaviour, new()
{
    static T? instance;

    static GenericSingletonClass() => GameHost.Launching += () => instance = null;

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance!;
            instance = LoadedObjects.Find<T>().FirstOrDefault();
            if (instance == null) instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>Registration when the component is created.</summary>
    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (instance.IsAlive() && instance != this) Destroy(gameObject);
        else instance = this as T;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
