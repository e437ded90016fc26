using Valdrune.Engine.Core;
using Valdrune.Engine.Input;

namespace Valdrune.Game.Menu;

/// <summary>
/// Desktop conveniences on the map board: the wheel and the arrow keys scroll it (within its soft limits),
/// Enter opens the board or plays the map under the target marker. Esc is the back key already.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    /// <summary>Board units per wheel notch.</summary>
    public float wheelStep = 1.5f;
    /// <summary>Board units per second while an arrow key is held.</summary>
    public float arrowSpeed = 9f;
    public SwipeMap1? swipe;
    public ButtonSceneBegin? buttons;

    protected override void Update()
    {
        if (buttons == null || buttons.isLoadScene) return;
        // Alt with Enter is the full-screen switch.
        if (Input.GetKeyDown(KeyCode.Return) && !Util.FullscreenKeys.AltHeld)
        {
            if (buttons.isBoardOpen) PlayTarget(buttons);
            else if (buttons.SelectMap_ is { } frame && !frame.GetBool("isSelectMap")) buttons.OpenBoard(null);
        }
        var shift = Input.mouseScrollDelta.Y * wheelStep;
        if (Input.GetKey(KeyCode.RightArrow)) shift -= arrowSpeed * Time.unscaledDeltaTime;
        if (Input.GetKey(KeyCode.LeftArrow)) shift += arrowSpeed * Time.unscaledDeltaTime;
        if (shift != 0) Scroll(shift);
    }

    private static void PlayTarget(ButtonSceneBegin buttons)
    {
        var controller = ControllerSeneBegin.instan;
        var target = GameState.GetMapTarget(controller != null ? controller.PosTarget : null);
        if (target < 1 || target > GameState.GetMapMax()) return;
        Guns.GameData.xKcoin = 1;
        buttons.ChooseMap(target);
    }

    /// <summary>Moves the board by <paramref name="dx"/>, stopping any fling, never past the soft limits.</summary>
    private void Scroll(float dx)
    {
        if (swipe is not { selectMapObject: { } board, posMoveLeft: { } low, posMoveRight: { } high }) return;
        if (board.GetComponent<Engine.Physics.Rigidbody2D>() is { } body) body.velocity = default;
        var p = board.transform.position;
        var x = Math.Clamp(p.X + dx, MathF.Min(low.position.X, high.position.X), high.position.X);
        board.transform.position = p with { X = x };
    }
}
