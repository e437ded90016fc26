/*
 * Finds by reflection which hooks a behaviour type overrides and keeps the answer per type, so the
 * engine can test a flag instead of calling empty methods. Of is the way in; Activation, for one,
 * reads the flags before it calls Awake, OnEnable or OnDisable.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Valdrune.Engine.Core;

/// <summary>Which hooks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourInfo> cache = new();

    public readonly bool awake, onEnable, onDisable, start, update, lateUpdate, fixedUpdate, touch, triggerEnter, triggerStay, triggerExit, pause, gui, onDestroy;

    private BehaviourInfo(Type t)
    {
        // The strings must match the method names in Behaviour: a name that is not found gives
        // false, and the hook is silently left out.
        awake = Overrides(t, "Awake");
        onEnable = Overrides(t, "OnEnable");
        onDisable = Overrides(t, "OnDisable");
        start = Overrides(t, "Start");
        update = Overrides(t, "Update");
        lateUpdate = Overrides(t, "LateUpdate");
        fixedUpdate = Overrides(t, "FixedUpdate");
        // Either touch hook sets the flag, so the other may still be the empty base method.
        touch = Overrides(t, "OnTouchBegan") || Overrides(t, "OnTouchEnded");
        // One flag a hook: a touching pair is met every step, and most listeners only care when it begins or ends.
        triggerEnter = Overrides(t, "OnTriggerEnter2D");
        triggerStay = Overrides(t, "OnTriggerStay2D");
        triggerExit = Overrides(t, "OnTriggerExit2D");
        pause = Overrides(t, "OnApplicationPause") || Overrides(t, "OnApplicationFocus");
        gui = Overrides(t, "OnGUI");
        onDestroy = Overrides(t, "OnDestroy");
    }

    public static BehaviourInfo Of(Type t) => cache.GetOrAdd(t, static x => new BehaviourInfo(x));

    private static bool Overrides(Type t, string hook)
    {
        var m = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override inherited from a class in between counts too. A method that hides the hook
        // with new does not, because its base definition is then not Behaviour's.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
