using Valdrune.Engine.Core;
using Valdrune.Game.Menu;

namespace Valdrune.Desktop;

/// <summary>
/// "--menu-board": opens the gift battle board, the daily-gift board or the shop once the menu stands, as their
/// buttons would, so a --frames screenshot can show it.
/// </summary>
public sealed class MenuBoardPreview(string what)
{
    public static readonly string[] Boards = ["gift", "daily", "shop"];

    private bool done;

    public void BeforeFrame()
    {
        if (done || EngineObject.FindObjectOfType<ButtonSceneBegin>() is not { } menu) return;
        done = true;
        switch (what)
        {
            case "gift": menu.OpenGiftBoard(); break;
            case "daily": EngineObject.FindObjectOfType<Sub_DailyGift>()?.OnBoardDailyGift(); break;
            default: Sub_Shop.Instance?.OnBoardShop(); break;
        }
    }
}
