using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Core;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null, so game code
/// can test a reference it keeps with <c>x == null</c> just like a missing one.
/// </summary>
public abstract class EngineObject
{
    private static long nextInstanceId;

    protected EngineObject() => instanceId = Interlocked.Increment(ref nextInstanceId);

    /// <summary>Grows with creation order; the tie-breaker "last created" of hit queries.</summary>
    public long instanceId { get; }

    public abstract string name { get; set; }

    internal bool isDestroyed { get; set; }

    internal static bool IsAlive(EngineObject? o) => o is not null && !o.isDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && isDestroyed;

    public override int GetHashCode() => instanceId.GetHashCode();

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>A deep copy of a scene object tree; see <see cref="Cloner"/> for the rules.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Cloner.Instantiate(original, parent, null, null);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, float angle, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(original, parent, position, angle);

    /// <summary>Destroys at the end of the frame, or <paramref name="delay"/> seconds of game time later.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        EngineHost.Current.world.ScheduleDestroy(obj!, delay);
    }

    /// <summary>Keeps a root object (and its children) when another scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        if (go.transform.parent != null)
        {
            Debug.LogWarning($"DontDestroyOnLoad only works for root objects: '{go.name}'");
            return;
        }
        go.keptAcrossLoads = true;
    }

    /// <summary>The first living, shown component of a type, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : Component => EngineHost.Current.world.FindObjectOfType<T>();

    public static T[] FindObjectsOfType<T>() where T : Component => EngineHost.Current.world.FindObjectsOfType<T>();
}
