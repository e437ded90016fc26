using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a tag, a layer, a shown flag, a transform and components.
/// Hidden objects (own flag off, or any parent hidden) get no updates and are not drawn.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool active = true;
    private string objectName;

    public GameObject(string name = "GameObject") : this(name, EngineHost.Current.world) { }

    internal GameObject(string name, World world)
    {
        objectName = name;
        this.world = world;
        transform = world.NewTransform();
        transform.Attach(this);
        components.Add(transform);
        world.Register(this);
    }

    internal World world { get; }
    /// <summary>Routines of this object's behaviours in the runner's list: hiding an object with none skips the search.</summary>
    internal int runningRoutines;
    /// <summary>One of its behaviours went live or stopped being live: its colliders read again who hears contacts going on.</summary>
    internal void LiveBehavioursChanged()
    {
        foreach (var c in components)
            if (c is Physics.Collider2D collider) collider.Reread();
    }
    internal bool keptAcrossLoads { get; set; }
    /// <summary>Set while a copy is being assembled, so no hook runs on a half-built tree.</summary>
    internal bool constructing { get; set; }

    public override string name
    {
        get => objectName;
        set
        {
            if (value == objectName) return;
            var old = objectName;
            objectName = value;
            world.Rename(this, old, value);
        }
    }
    private string tagName = World.Untagged;
    public string tag
    {
        get => tagName;
        set
        {
            if (tagName == value) return;
            world.Retag(this, tagName, value);
            tagName = value;
        }
    }
    private int layerIndex;
    /// <summary>Layer 0..31; cameras and queries filter by a mask of layers.</summary>
    public int layer
    {
        get => layerIndex;
        set
        {
            if (value is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (layerIndex == value) return;
            layerIndex = value;
            // The physics step keeps the layer with its colliders, so it never opens the object.
            foreach (var c in components)
                if (c is Physics.Collider2D collider) collider.Reread();
        }
    }

    public Transform transform { get; }
    public GameObject gameObject => this;
    public bool activeSelf => active;
    public bool activeInHierarchy => active && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);
    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (active == value || isDestroyed) return;
        var before = activeInHierarchy;
        active = value;
        if (before != activeInHierarchy) Activation.Propagate(this, activeInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() =>
        (T)AddComponent(typeof(T) == typeof(Physics.Rigidbody2D) ? world.NewBody() : new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"cannot add '{type.Name}' as a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        world.IndexComponent(c);
        if (!constructing) Activation.ComponentAdded(c);
        return c;
    }

    internal void AddCopiedComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        world.IndexComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.isDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Depth-first, this object first; hidden objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the named method on every behaviour of this object that has one (animation events use this).</summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        var received = false;
        foreach (var c in components.ToArray())
        {
            if (c is not Behaviour b || c.isDestroyed) continue;
            var method = MethodCache.Find(b.GetType(), methodName, argument);
            if (method is null) continue;
            received = true;
            try
            {
                method.Invoke(b, method.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
            {
                Debug.LogException(e.InnerException);
            }
        }
        if (!received && requireReceiver) Debug.LogError($"SendMessage {methodName} has no receiver on '{name}'");
    }

    /// <summary>A shown object by name (a path "a/b" walks children from a shown root).</summary>
    public static GameObject? Find(string name) => EngineHost.Current.world.Find(name);

    public static GameObject? FindWithTag(string tag) => EngineHost.Current.world.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineHost.Current.world.FindAllWithTag(tag);
}
