using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>Keeps <see cref="target"/> hidden exactly while <see cref="board"/> is shown: controls step aside for a board and come back after it.</summary>
public sealed class HideWhileShown : Behaviour
{
    public GameObject? board;
    public GameObject? target;

    // After the routines, so a board opened this frame has its controls gone before the next touch.
    protected override void LateUpdate()
    {
        if (board == null || target == null) return;
        var shown = !board.activeInHierarchy;
        if (target.activeSelf != shown) target.SetActive(shown);
    }
}
