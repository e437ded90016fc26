using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Items;

/// <summary>
/// The helicopter strike's drag object: it follows the finger like a gun purchase but needs no land spot. When
/// the finger is lifted far enough from where it appeared, the helicopter it holds enters from the edge of the
/// field on the far side of the marked point and flies at it.
/// </summary>
public sealed class FlyCallFirst : FireCreackerCalledFirst
{
    /// <summary>Half the height of the playing field, where the helicopter enters.</summary>
    public const float FieldHalfHeight = 7.68f;
    public const string HelicopterName = "PhaoMayBay";

    public float mapBackgroundHeigh;

    protected override void Start()
    {
        mapBackgroundHeigh = FieldHalfHeight;
        cameraRRRR = DragFinger.ZoomCamera();
    }

    public override void CallFireCreack(Vector3 posMouse)
    {
        if (Input.touchCount == 0 || Input.GetTouch(0).phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return;
        if (!DragFinger.FarEnough(transform.position, posAppear) || fireCreackObject == null)
        {
            gameObject.SetActive(false);
            return;
        }
        checkMoveObjDelegate?.Invoke();
        if (GameController.instan?.mapIndex == 1 && Tutorial.instan is { isTutorialFinish: true } tutorial && fireCreackObject.name == HelicopterName) tutorial.OffHandFly();
        var heli = fireCreackObject.transform;
        var m = new Vector3(posMouse.X, posMouse.Y, 0);
        heli.position = PosFlightAppear(m, mapBackgroundHeigh, GameRandom.Range(0f, mapBackgroundHeigh));
        heli.angle = MathF.Atan2(m.Y - heli.position.Y, m.X - heli.position.X) * 180f / MathF.PI - 90f;
        if (fireCreackObject.GetComponent<Fly>() is { } fly) fly.posWhenClickUp = m;
        fireCreackObject.SetActive(true);
    }

    /// <summary>The entry point for the marked point <paramref name="m"/>: an edge of the field beyond it, <paramref name="r"/> along that edge.</summary>
    public static Vector3 PosFlightAppear(Vector3 m, float h, float r)
    {
        var (x, y) = (m.X, m.Y);
        if (x > 0 && y > 0) return x > y ? new Vector3(-h, -r, 0) : new Vector3(-r, -h, 0);
        if (x > 0) return new Vector3(-h, r, 0);
        if (y > 0) return new Vector3(r, -h, 0);
        return x > y ? new Vector3(h, r, 0) : new Vector3(r, h, 0);
    }
}
