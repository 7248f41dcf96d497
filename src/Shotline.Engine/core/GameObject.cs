using System.Numerics;

namespace Shotline.Engine.Core;

/// <summary>Whether a message by name must find a method on its receiver; a missing required one is logged.</summary>
public enum SendMessageOptions
{
    /// <summary>Log an error when no behaviour has the method.</summary>
    RequireReceiver,

    /// <summary>Say nothing when no behaviour has the method.</summary>
    DontRequireReceiver,
}

/// <summary>
/// An object of the world: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and a list of
/// components. Creating one adds it to the scene being built or the active scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelfField = true;
    private int layerField;
    private string tagField = "Untagged";

    /// <summary>An active object with only a transform, at the origin, in the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        serial = TagIndex.NextSerial();
        scene = Runtime.Register(this);
    }

    /// <summary>The name that <see cref="Find"/> and paths look for; not unique.</summary>
    public string name { get; set; }

    /// <summary>Free text compared exactly; "Untagged" by default.</summary>
    public string tag
    {
        get => tagField;
        set
        {
            if (tagField == value) return;
            var old = tagField;
            tagField = value;
            TagIndex.Retag(this, old);
        }
    }

    /// <summary>One of the 32 layers (0-31), see <see cref="LayerMask"/>.</summary>
    public int layer
    {
        get => layerField;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            layerField = value;
        }
    }

    /// <summary>The object's placement; every object has one for its whole life.</summary>
    public Transform transform { get; }

    /// <summary>The scene the object belongs to (the persistent scene after <see cref="DontDestroyOnLoad"/>).</summary>
    public Scene scene { get; internal set; }

    /// <summary>True once <see cref="Destroy(GameObject,float)"/> has taken effect or is due at the end of this frame.</summary>
    public bool destroyed { get; internal set; }

    /// <summary>The object's own flag, whatever its parents say.</summary>
    public bool activeSelf => activeSelfField;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeSelfField) return false;
            return true;
        }
    }

    internal List<Component> ComponentList => components;

    /// <summary>Creation number: orders the tag index like the registry.</summary>
    internal long serial { get; }

    /// <summary>Shows or hides the object and its children: their behaviours get OnEnable/OnDisable, and hiding stops their routines.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfField == value) return;
        var before = activeInHierarchy;
        activeSelfField = value;
        if (before != activeInHierarchy) Runtime.ActiveChanged(this, !before);
    }

    /// <summary>Whether the object carries this tag (exact, case-sensitive).</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>Adds a component. Outside a scene or template build, a behaviour's Awake and OnEnable run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (destroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to '{name}': the object was removed.");
        var component = new T();
        component.Attach(this);
        components.Add(component);
        Runtime.ComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's live components of type T; allocates nothing once the list is large enough.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on this object, in the order added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.ChildList)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first; inactive objects only when asked.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelfField) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.ChildList) child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest parent that has one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every behaviour of this object.</summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (!Messages.Deliver(this, methodName, value) && options == SendMessageOptions.RequireReceiver)
            Messages.ReportMissing(this, methodName);
    }

    /// <summary>Calls the method on this object, then on each parent in turn.</summary>
    public void SendMessageUpwards(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = false;
        for (var t = transform; t != null; t = t.parent)
            received |= Messages.Deliver(t.gameObject, methodName, value);
        if (!received && options == SendMessageOptions.RequireReceiver) Messages.ReportMissing(this, methodName);
    }

    /// <summary>Calls the method on this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (!Broadcast(methodName, value) && options == SendMessageOptions.RequireReceiver) Messages.ReportMissing(this, methodName);
    }

    private bool Broadcast(string methodName, object? value)
    {
        if (!activeSelfField) return false;
        var received = Messages.Deliver(this, methodName, value);
        foreach (var child in transform.ChildList.ToArray()) received |= child.gameObject.Broadcast(methodName, value);
        return received;
    }

    /// <summary>The object's <see cref="name"/>.</summary>
    public override string ToString() => name;

    // ---- world-wide queries and object creation ----

    /// <summary>The first active object with this name, or with this path ("Canvas/Pause/Button") from a root.</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Find(nameOrPath);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);

    /// <summary>The first active object with this tag; the same as <see cref="FindWithTag"/>.</summary>
    public static GameObject? FindGameObjectWithTag(string tag) => Runtime.FindWithTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.FindAllWithTag(tag);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active object with this tag, in creation order; allocates nothing once the list is large enough.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => Runtime.FindAllWithTag(tag, results);

    /// <summary>The first component of this type on an active object.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.FindObjectOfType<T>();

    /// <summary>Every component of this type on an active object, in creation order.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => Runtime.FindObjectsOfType<T>();

    /// <summary>Builds a copy of a template at a position and rotation, optionally under a parent.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Create(position, rotation, parent, worldPlacement: true);

    /// <summary>Builds a copy of a template under a parent, keeping the template's local placement.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Create(Vector3.Zero, Quaternion.Identity, parent, worldPlacement: false);

    /// <summary>Removes the object and its children at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null) return;
        if (delay > 0f) Scheduler.DestroyLater(obj, delay);
        else Runtime.Destroy(obj);
    }

    /// <summary>Removes one component at the end of the frame (its object stays).</summary>
    public static void Destroy(Component? component)
    {
        if (component == null) return;
        if (component is Transform) throw new InvalidOperationException("A Transform cannot be removed; remove its object instead.");
        Runtime.Destroy(component);
    }

    /// <summary>Keeps a root object (and its children) alive across scene switches.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform.root.gameObject;
        root.SetSceneRecursive(SceneManager.persistentScene);
    }

    internal void SetSceneRecursive(Scene value)
    {
        scene = value;
        foreach (var child in transform.ChildList) child.gameObject.SetSceneRecursive(value);
    }
}
