using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>
/// The scene's menu-button dispatcher: a touch-down presses the button under it, a touch-up presses it again
/// as a long hold or a quick tap, and a drag of half a unit or more presses nothing. Cameras are asked in
/// depth order, nearest first; only the first hit counts.
/// </summary>
public sealed class CheckClickPobup : Behaviour
{
    public const float DragLimit = 0.5f;

    public Camera[] arrCameraCheck = [];
    /// <summary>A hold longer than this is a long press.</summary>
    public float timeUpNow = 0.5f;
    [NotCopied] public Vector3 posMoseDown;
    [NotCopied] public float timeCheck;

    protected override void Awake() => ControlClickPobup.lisPobDisplaying.Clear();

    protected override void Start() =>
        arrCameraCheck = arrCameraCheck.Where(c => c != null).OrderByDescending(c => c.depth).ToArray();

    protected override void Update()
    {
        if (arrCameraCheck.Length == 0) return;
        var screen = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            posMoseDown = World(screen);
            timeCheck = 0;
            Dispatch(screen, TypeClick.ClickDown);
        }
        else if (Input.GetMouseButton(0))
        {
            timeCheck += Time.deltaTime;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            var up = World(screen);
            var moved = new Vector2(up.X - posMoseDown.X, up.Y - posMoseDown.Y).Length();
            if (moved < DragLimit) Dispatch(screen, timeCheck > timeUpNow ? TypeClick.ClickUp : TypeClick.ClickUpNowSortDisplayEfx);
        }
    }

    private Vector3 World(Vector2 screen) => arrCameraCheck[0].ScreenToWorldPoint(new Vector3(screen, 0));

    private void Dispatch(Vector2 screen, TypeClick type)
    {
        foreach (var view in arrCameraCheck)
        {
            if (view == null || !view.enabled || !view.gameObject.activeInHierarchy) continue;
            var hit = view.HitAtScreenPoint(screen).collider;
            if (hit == null) continue;
            hit.GetComponent<Event_Button>()?.OnClick(type);
            return;
        }
    }
}
