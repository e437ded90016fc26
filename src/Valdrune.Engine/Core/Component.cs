namespace Valdrune.Engine.Core;

/// <summary>Something attached to a scene object. Engine parts (renderers, colliders…) and game behaviours derive from it.</summary>
public abstract class Component : EngineObject
{
    // Not copied by Instantiate: the copy gets its own owner.
    [NotCopied] private GameObject? owner;
    /// <summary>The owner's transform, kept here: reaching it is most of what a frame does per object, and this saves a load from another object each time.</summary>
    [NotCopied] private Transform? ownerTransform;

    internal void Attach(GameObject go)
    {
        owner = go;
        ownerTransform = go.transform;
    }

    public GameObject gameObject => owner ?? throw Unattached();
    public Transform transform => ownerTransform ?? throw Unattached();
    /// <summary>The transform, or null before the component is attached.</summary>
    internal Transform? ownTransform => ownerTransform;

    private InvalidOperationException Unattached() => new($"{GetType().Name} is not attached to a scene object");

    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string other) => gameObject.tag == other;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    /// <summary>Whether this component takes part in the frame: its object is shown and, for switchable parts, it is enabled.</summary>
    internal virtual bool isLive => gameObject.activeInHierarchy;

    [NotCopied] private bool switchedOn;

    /// <summary>Brings the component in line with <see cref="isLive"/>: engine parts register with their subsystem here.</summary>
    internal void Refresh() => Switch(!isDestroyed && isLive);

    /// <summary>Takes the component out of every subsystem (it is being destroyed).</summary>
    internal void SwitchOff() => Switch(false);

    private void Switch(bool on)
    {
        if (on == switchedOn) return;
        switchedOn = on;
        Switched(on);
    }

    /// <summary>The component started or stopped taking part in the frame.</summary>
    internal virtual void Switched(bool on) { }

    /// <summary>Called once on a copy made by Instantiate, after every field is copied and re-pointed.</summary>
    internal virtual void Copied() { }
}
