/*
 * Ties a component to its game object: Attach stores the owner, and name, tag, transform and
 * lookups are forwarded to it through gameObject.
 */
namespace Sumweave.Engine.Core;

/// <summary>A part of a game object. Its object and transform are set when it is added.</summary>
public abstract class Component
{
    GameObject? owner;
    /// <summary>
    /// Behaviour.isActiveAndEnabled tests this before it reads gameObject, so once it is true the
    /// behaviour counts as inactive.
    /// </summary>
    internal bool destroyed;

    /// <summary>
    /// Throws until Attach has run, so a subclass constructor cannot use transform, name, tag or
    /// GetComponent.
    /// </summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    internal void Attach(GameObject obj) => owner = obj;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string other) => gameObject.CompareTag(other);

    protected static GameObject Instantiate(Template template, Transform? parent = null) =>
        GameObject.Instantiate(template, parent);
    protected static void Destroy(GameObject? obj) => GameObject.Destroy(obj);
    protected static void DontDestroyOnLoad(GameObject obj) => GameObject.DontDestroyOnLoad(obj);
}
