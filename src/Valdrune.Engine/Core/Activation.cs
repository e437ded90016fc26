using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Core;

/// <summary>
/// Keeps hooks and registrations in step with what is shown: Awake once, OnEnable / OnDisable on every
/// change, Start queued, routines stopped when an object is hidden.
/// </summary>
internal static class Activation
{
    /// <summary>An object's shown-in-hierarchy state changed; walk it and the children that follow it.</summary>
    public static void Propagate(GameObject go, bool live)
    {
        if (go.constructing || go.isDestroyed) return;
        // Hooks may add or remove components and children while they are walked: walk copies, borrowed so that
        // showing and hiding pooled objects allocates nothing.
        var components = Borrow(ref componentCopies, go.components);
        foreach (var c in components)
        {
            if (c.isDestroyed) continue;
            if (c is Behaviour b) BehaviourObjectChanged(b, live);
            else c.Refresh();
        }
        Return(ref componentCopies, components);
        if (!live) go.world.host.routines.StopAllOn(go);
        var children = Borrow(ref childCopies, go.transform.children);
        foreach (var child in children)
            if (child.gameObject.activeSelf) Propagate(child.gameObject, live);
        Return(ref childCopies, children);
    }

    [ThreadStatic] private static Stack<List<Component>>? componentCopies;
    [ThreadStatic] private static Stack<List<Transform>>? childCopies;

    private static List<T> Borrow<T>(ref Stack<List<T>>? pool, List<T> source)
    {
        pool ??= new Stack<List<T>>();
        var copy = pool.Count > 0 ? pool.Pop() : new List<T>();
        copy.AddRange(source);
        return copy;
    }

    private static void Return<T>(ref Stack<List<T>>? pool, List<T> copy)
    {
        copy.Clear();
        (pool ??= new Stack<List<T>>()).Push(copy);
    }

    /// <summary>Runs the hooks of a whole freshly built tree (a copy, or a component added to a shown object).</summary>
    public static void Wake(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        Propagate(go, true);
    }

    public static void ComponentAdded(Component c)
    {
        if (!c.gameObject.activeInHierarchy) return;
        if (c is Behaviour b) BehaviourObjectChanged(b, true);
        else c.Refresh();
    }

    public static void BehaviourEnabledChanged(Behaviour b) => SetLive(b, b.isLive);

    private static void BehaviourObjectChanged(Behaviour b, bool objectLive)
    {
        if (objectLive && !b.awoken)
        {
            b.awoken = true;
            if (b.info.awake) Call(b, static x => x.RunAwake());
            if (b.isDestroyed || !b.gameObject.activeInHierarchy) return;
        }
        SetLive(b, objectLive && b.enabled);
    }

    private static void SetLive(Behaviour b, bool live)
    {
        if (b.enabledLive == live || b.isDestroyed) return;
        b.enabledLive = live;
        b.gameObject.LiveBehavioursChanged();
        var world = b.gameObject.world;
        if (live)
        {
            world.Enlist(b);
            if (b.info.onEnable) Call(b, static x => x.RunOnEnable());
        }
        else
        {
            world.Delist(b);
            if (b.info.onDisable) Call(b, static x => x.RunOnDisable());
        }
    }

    /// <summary>Runs a game hook; a failure is logged and counted, never thrown into the frame loop.</summary>
    public static void Call(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception e) { Fault(e); }
    }

    public static void Fault(Exception e)
    {
        EngineHost.Current.exceptionCount++;
        Debug.LogException(e);
        if (EngineHost.Current.rethrowExceptions) throw new HookException(e);
    }
}
