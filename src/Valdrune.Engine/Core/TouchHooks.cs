using System.Numerics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Core;

/// <summary>
/// Touch-began / touch-ended hooks: a touch that starts over a collider (picked through the cameras from
/// the highest depth down) tells that object's behaviours, and tells them again when that touch ends.
/// </summary>
internal sealed class TouchHooks
{
    private readonly Dictionary<int, GameObject> downs = new();

    public void Dispatch(EngineHost host)
    {
        var touches = host.input.touches;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.phase == TouchPhase.Began)
            {
                var go = Pick(host, t.position);
                if (go is null) continue;
                downs[t.fingerId] = go;
                Notify(go, began: true);
            }
            else if (t.phase is TouchPhase.Ended or TouchPhase.Canceled && downs.Remove(t.fingerId, out var go))
            {
                Notify(go, began: false);
            }
        }
    }

    private static GameObject? Pick(EngineHost host, Vector2 screen)
    {
        var cams = host.rendering.cameras;
        for (var i = cams.Count - 1; i >= 0; i--)
        {
            var hit = cams[i].HitAtScreenPoint(screen);
            if (hit.collider is not null) return hit.collider.gameObject;
        }
        return null;
    }

    private static void Notify(GameObject go, bool began)
    {
        if (go.isDestroyed || !go.activeInHierarchy) return;
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || !b.enabledLive || !b.info.touch) continue;
            if (began) Activation.Call(b, static x => x.RunOnTouchBegan());
            else Activation.Call(b, static x => x.RunOnTouchEnded());
        }
    }
}
