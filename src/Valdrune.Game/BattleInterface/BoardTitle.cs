using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The end board's ribbon says what the board is: a pause while the battle goes on, then the win or the loss
/// by the health left when it ended.
/// </summary>
public sealed class BoardTitle : Behaviour
{
    public const string Win = "VICTORY", Loss = "DEFEAT", Pause = "PAUSED";

    public TextMesh? title;

    protected override void LateUpdate()
    {
        if (title == null || GameController.instan is not { } controller) return;
        var text = !GameController.isEndGame ? Pause : controller.helth > 0 ? Win : Loss;
        if (!ReferenceEquals(title.text, text)) title.text = text;
    }
}
