namespace Valdrune.Engine.Core;

/// <summary>Every living scene object of one engine host, the hook lists and the destroy queue.</summary>
internal sealed class World
{
    public const string Untagged = "Untagged";
    private static readonly List<GameObject> NoneFound = new();

    private readonly List<GameObject> objects = new();
    /// <summary>The tagged objects by tag, in creation order: a tag lookup reads only its own objects, not the whole scene.</summary>
    private readonly Dictionary<string, List<GameObject>> tagged = new();
    private readonly List<(EngineObject target, double due)> destroyQueue = new();
    private readonly List<EngineObject> dueDestroys = new();
    private bool objectsHaveHoles;

    public World(EngineHost host) => this.host = host;

    public EngineHost host { get; }
    public readonly TransformTable transforms = new();
    private readonly Stack<Transform> spareTransforms = new();
    private readonly Stack<Physics.Rigidbody2D> spareBodies = new();
    private Func<Transform>? makeTransform;

    /// <summary>
    /// A new object's transform. Transforms and bodies are made in runs, so that those of objects made one after
    /// another lie side by side in memory: every frame game code and the physics step read them all in that order.
    /// </summary>
    public Transform NewTransform() => FromRun(spareTransforms, makeTransform ??= () => new Transform(transforms));

    public Physics.Rigidbody2D NewBody() => FromRun(spareBodies, static () => new Physics.Rigidbody2D());

    private static T FromRun<T>(Stack<T> spare, Func<T> make)
    {
        if (spare.Count == 0)
        {
            var run = new T[64];
            for (var i = 0; i < run.Length; i++) run[i] = make();
            for (var i = run.Length - 1; i >= 0; i--) spare.Push(run[i]);
        }
        return spare.Pop();
    }
    public readonly UpdateList updates = new();
    public readonly UpdateList lateUpdates = new();
    public readonly UpdateList fixedUpdates = new();
    public readonly UpdateList pauseListeners = new();
    public readonly UpdateList guiListeners = new();
    public readonly List<Behaviour> pendingStart = new();

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Objects by name, in creation order: a lookup by name reads only the objects of that name, not the whole scene.</summary>
    private readonly Dictionary<string, List<GameObject>> named = new(StringComparer.Ordinal);

    public void Register(GameObject go)
    {
        objects.Add(go);
        if (!named.TryGetValue(go.name, out var list)) named.Add(go.name, list = new List<GameObject>());
        list.Add(go);
    }

    /// <summary>Keeps the name index in step with a rename.</summary>
    public void Rename(GameObject go, string from, string to)
    {
        if (named.TryGetValue(from, out var old)) old.Remove(go);
        if (go.isDestroyed) return;
        if (!named.TryGetValue(to, out var list)) named.Add(to, list = new List<GameObject>());
        // Creation order, as the scene list has them: the first found is the same either way.
        var i = list.Count;
        while (i > 0 && list[i - 1].instanceId > go.instanceId) i--;
        list.Insert(i, go);
    }

    private List<GameObject> Named(string name) => named.GetValueOrDefault(name) ?? NoneFound;

    public void Enlist(Behaviour b)
    {
        var info = b.info;
        if (info.update) updates.Add(b);
        if (info.lateUpdate) lateUpdates.Add(b);
        if (info.fixedUpdate) fixedUpdates.Add(b);
        if (info.pause) pauseListeners.Add(b);
        if (info.gui) guiListeners.Add(b);
        if (!b.started) pendingStart.Add(b);
    }

    public void Delist(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
        pauseListeners.Remove(b);
        guiListeners.Remove(b);
    }

    /// <summary>Start for every behaviour shown since the last update phase, in the order they were shown.</summary>
    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var due = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var b in due)
        {
            if (b.started || b.isDestroyed || !b.enabledLive) continue;
            b.started = true;
            if (b.info.start) Activation.Call(b, static x => x.RunStart());
        }
    }

    /// <summary>Whether Update may run: Start has happened (a behaviour shown during this update phase waits for the next).</summary>
    public static bool ReadyForUpdate(Behaviour b) => b.started && b.enabledLive;

    public void ScheduleDestroy(EngineObject target, float delay)
    {
        var due = delay > 0 ? host.time.time + delay : double.NegativeInfinity;
        destroyQueue.Add((target, due));
    }

    /// <summary>The end-of-frame step: everything whose destroy is due goes, children first.</summary>
    public void RunDestroys()
    {
        if (destroyQueue.Count == 0) return;
        var now = host.time.time;
        dueDestroys.Clear();
        var kept = 0;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var d = destroyQueue[i];
            if (d.due > now) destroyQueue[kept++] = d;
            else dueDestroys.Add(d.target);
        }
        destroyQueue.RemoveRange(kept, destroyQueue.Count - kept);
        foreach (var target in dueDestroys) DestroyNow(target);
        dueDestroys.Clear();
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.isDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                DestroyTree(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go.isDestroyed) return;
        if (go.activeSelf && go.activeInHierarchy) Activation.Propagate(go, false);
        go.transform.SetParentForDestroy();
        DestroyHierarchy(go);
    }

    private void DestroyHierarchy(GameObject go)
    {
        foreach (var child in go.transform.children.ToArray()) DestroyHierarchy(child.gameObject);
        foreach (var c in go.components.ToArray()) FinishComponent(c);
        go.transform.ReleaseRow();
        go.isDestroyed = true;
        objectsHaveHoles = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b && b.enabledLive) { b.enabled = false; }
        FinishComponent(c);
        c.gameObject.components.Remove(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.isDestroyed) return;
        if (c is Behaviour b)
        {
            host.scheduler.Cancel(b, null);
            host.routines.StopAll(b);
            if (b.awoken && b.info.onDestroy) Activation.Call(b, static x => x.RunOnDestroy());
            Delist(b);
        }
        c.SwitchOff();
        c.isDestroyed = true;
    }

    /// <summary>Scene change: every root not kept across loads goes now.</summary>
    public void DestroyUnkept()
    {
        destroyQueue.Clear();
        foreach (var go in objects.ToArray())
            if (!go.isDestroyed && go.transform.parent is null && !go.keptAcrossLoads) DestroyTree(go);
        Compact();
    }

    /// <summary>The host shuts down: every root goes, kept ones too, so nothing outlives its host.</summary>
    public void DestroyAll()
    {
        destroyQueue.Clear();
        foreach (var go in objects.ToArray())
            if (!go.isDestroyed && go.transform.parent is null) DestroyTree(go);
        Compact();
    }

    public void Compact()
    {
        if (!objectsHaveHoles) return;
        objects.RemoveAll(static o => o.isDestroyed);
        foreach (var list in tagged.Values) list.RemoveAll(static o => o.isDestroyed);
        foreach (var list in named.Values) list.RemoveAll(static o => o.isDestroyed);
        objectsHaveHoles = false;
    }

    /// <summary>Keeps the tag index in step with a tag change.</summary>
    public void Retag(GameObject go, string? from, string? to)
    {
        if (IsIndexed(from) && tagged.TryGetValue(from!, out var old)) old.Remove(go);
        if (!IsIndexed(to) || go.isDestroyed) return;
        if (!tagged.TryGetValue(to!, out var list)) tagged.Add(to!, list = new List<GameObject>());
        // Creation order, as the scene list has them: the first found is the same either way.
        var i = list.Count;
        while (i > 0 && list[i - 1].instanceId > go.instanceId) i--;
        list.Insert(i, go);
    }

    // Nearly every object is untagged; those lookups read the scene list.
    private static bool IsIndexed(string? tag) => tag is not null && tag != Untagged;

    private List<GameObject> WithTag(string tag) => !IsIndexed(tag) ? objects : tagged.GetValueOrDefault(tag) ?? NoneFound;

    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var root = FindRoot(name[..slash]);
            var t = root?.transform.Find(name[(slash + 1)..]);
            return t is not null && t.gameObject.activeInHierarchy ? t.gameObject : null;
        }
        foreach (var go in Named(name))
            if (!go.isDestroyed && go.activeInHierarchy) return go;
        return null;
    }

    private GameObject? FindRoot(string name)
    {
        foreach (var go in Named(name))
            if (!go.isDestroyed && go.transform.parent is null && go.activeSelf) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in WithTag(tag))
            if (!go.isDestroyed && go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag) =>
        WithTag(tag).Where(go => !go.isDestroyed && go.tag == tag && go.activeInHierarchy).ToArray();

    public T? FindObjectOfType<T>() where T : Component
    {
        if (typeof(T).IsSealed) return LiveOfSealed<T>() is { Count: > 0 } found ? (T)found[0] : null;
        foreach (var go in objects)
        {
            if (go.isDestroyed || !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : Component
    {
        if (typeof(T).IsSealed)
        {
            var live = LiveOfSealed<T>();
            if (live == null || live.Count == 0) return [];
            var array = new T[live.Count];
            for (var i = 0; i < array.Length; i++) array[i] = (T)live[i];
            return array;
        }
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.isDestroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.isDestroyed) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Components by their own type, so a search for a sealed type reads only its own: the bot asks for a few kinds
    /// of rare objects many times a second, and a walk of the whole scene each time cost more than the frame.
    /// </summary>
    private readonly Dictionary<Type, List<Component>> byType = new();
    private readonly List<Component> liveFound = new();

    public void IndexComponent(Component c)
    {
        var type = c.GetType();
        if (!type.IsSealed || c is Transform) return;
        if (!byType.TryGetValue(type, out var list)) byType.Add(type, list = new List<Component>());
        list.Add(c);
    }

    /// <summary>
    /// The shown, living components of sealed type <typeparamref name="T"/> in the scene list's order (objects in
    /// creation order, then each object's components in order), as the walk of the whole scene finds them;
    /// destroyed ones leave the index on the way. Null when none was ever added. The list is reused.
    /// </summary>
    private List<Component>? LiveOfSealed<T>()
    {
        if (!byType.TryGetValue(typeof(T), out var all)) return null;
        liveFound.Clear();
        var kept = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.isDestroyed || c.gameObject.isDestroyed) continue;
            all[kept++] = c;
            if (c.gameObject.activeInHierarchy) liveFound.Add(c);
        }
        all.RemoveRange(kept, all.Count - kept);
        // Added in creation order nearly always; a component added later to an older object moves back into place.
        for (var i = 1; i < liveFound.Count; i++)
        {
            var c = liveFound[i];
            var j = i - 1;
            while (j >= 0 && SceneOrder(liveFound[j], c) > 0) { liveFound[j + 1] = liveFound[j]; j--; }
            liveFound[j + 1] = c;
        }
        return liveFound;
    }

    private static int SceneOrder(Component a, Component b) => a.gameObject == b.gameObject
        ? a.gameObject.components.IndexOf(a).CompareTo(b.gameObject.components.IndexOf(b))
        : a.gameObject.instanceId.CompareTo(b.gameObject.instanceId);
}
