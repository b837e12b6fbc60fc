/*
 * Gives each component type T one shared instance through Instance, which tests the quitting flag,
 * then the kept reference, then the loaded scenes, and creates an object only when all of these
 * yield nothing. OnDestroy raises the flag, and from then on Instance returns null. The flag and
 * the reference are static per T, and a new launch of the host resets both.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;

namespace VeltAdmobOpenAds;

/// <summary>
/// A component of which one instance is found, or created on an object that survives scene loads,
/// on first use. Once an instance has been destroyed (the application is quitting) none is made again.
/// </summary>
public class Singleton<T> : Behaviour where T : Behaviour, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    static Singleton() => GameHost.Launching += () => (_instance, applicationIsQuitting) = (null, false);

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance != null) return _instance;
                var found = LoadedObjects.Find<T>();
                _instance = found.FirstOrDefault();
                // With several copies the first one found is kept. The error is logged once, since
                // later calls return the kept reference before searching.
                if (found.Length > 1)
                {
                    Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                    return _instance;
                }
                if (_instance == null)
                {
                    var singleton = new GameObject();
                    _instance = singleton.AddComponent<T>();
                    singleton.name = "~" + typeof(T).FullName;
                    DontDestroyOnLoad(singleton);
                    Log.Info("[Singleton] An instance of " + typeof(T) + " is needed in the scene, so '" + singleton + "' was created with DontDestroyOnLoad.");
                }
                else Log.Info("[Singleton] Using instance already created: " + _instance.gameObject.name);
                return _instance;
            }
        }
    }

    /// <summary>
    /// The getter tests this flag before the reference, so _instance need not be cleared here. A
    /// subclass that overrides this must call the base, or Instance would go on handing out the
    /// destroyed component.
    /// </summary>
    protected override void OnDestroy() => applicationIsQuitting = true;
}
