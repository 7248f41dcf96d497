namespace Shotline.Engine.Core;

/// <summary>
/// A piece of an object. Every component belongs to exactly one <see cref="GameObject"/> for its whole life.
/// </summary>
public abstract class Component
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException(
        $"{GetType().Name} is not attached to an object; create components with GameObject.AddComponent.");

    /// <summary>The owning object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The owning object's name.</summary>
    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>The owning object's tag.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>True once the component or its object has been removed.</summary>
    public bool destroyed { get; internal set; }

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Whether the owning object carries this tag (exact, case-sensitive).</summary>
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>The owning object's first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Every component of type <typeparamref name="T"/> on the owning object.</summary>
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>The first <typeparamref name="T"/> on the owning object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every <typeparamref name="T"/> on the owning object and below it, depth first; inactive objects only when asked.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first <typeparamref name="T"/> on the owning object or its nearest parent that has one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Calls the method of that name on every behaviour of the owning object.</summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.SendMessage(methodName, value, options);

    /// <summary>Calls the method on the owning object, then on each parent in turn.</summary>
    public void SendMessageUpwards(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.SendMessageUpwards(methodName, value, options);

    /// <summary>Calls the method on the owning object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.BroadcastMessage(methodName, value, options);

    /// <summary>The object's name and the component's type, for logs.</summary>
    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
