using System.Collections.Concurrent;
using System.Reflection;

namespace Valdrune.Engine.Core;

/// <summary>Which hooks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourInfo> cache = new();

    public readonly bool awake, onEnable, onDisable, start, update, lateUpdate, fixedUpdate, touch, trigger, pause, onDestroy;

    private BehaviourInfo(Type t)
    {
        awake = Overrides(t, nameof(Behaviour.Awake));
        onEnable = Overrides(t, nameof(Behaviour.OnEnable));
        onDisable = Overrides(t, nameof(Behaviour.OnDisable));
        start = Overrides(t, nameof(Behaviour.Start));
        update = Overrides(t, nameof(Behaviour.Update));
        lateUpdate = Overrides(t, nameof(Behaviour.LateUpdate));
        fixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate));
        touch = Overrides(t, nameof(Behaviour.OnTouchBegan)) || Overrides(t, nameof(Behaviour.OnTouchEnded));
        trigger = Overrides(t, nameof(Behaviour.OnTriggerEnter2D)) || Overrides(t, nameof(Behaviour.OnTriggerStay2D)) || Overrides(t, nameof(Behaviour.OnTriggerExit2D));
        pause = Overrides(t, nameof(Behaviour.OnApplicationPause));
        onDestroy = Overrides(t, nameof(Behaviour.OnDestroy));
    }

    public static BehaviourInfo Of(Type t) => cache.GetOrAdd(t, static x => new BehaviourInfo(x));

    private static bool Overrides(Type t, string hook)
    {
        var m = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
