using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The shipped "Menu" with the battle behind it, touched at the real buttons' screen points.</summary>
public sealed class MenuRig : IDisposable
{
    public readonly InterfaceBattle b;
    public readonly List<string> loads = new();

    public MenuRig(int width = 854, int height = 480)
    {
        b = new InterfaceBattle(width, height);
        SceneManager.sceneLoaded += s => loads.Add(s.name);
    }

    public void Dispose() => b.Dispose();

    /// <summary>Loads the menu and runs its first frame.</summary>
    public MenuRig Open()
    {
        b.battle.host.LoadSceneNow(MenuScene.Name);
        loads.Clear();
        b.Step();
        return this;
    }

    /// <summary>Presses play and waits for the board's opening to finish.</summary>
    public MenuRig OpenBoard()
    {
        b.Tap("MenuRoot/SelectMap_/PlayGroup/ButtonPlay");
        b.Seconds(1);
        return this;
    }

    public ButtonSceneBegin buttons => EngineObject.FindObjectOfType<ButtonSceneBegin>()!;
    public ControllerSeneBegin controller => ControllerSeneBegin.instan!;
    public Transform board => controller.objectSelectMap!.transform;
    public Transform MapButton(int n) => board.GetChild(n - 1);
    public bool Touchable(int n) => MapButton(n).GetComponent<Collider2D>()!.enabled;
    public string scene => SceneManager.GetActiveScene().name;

    public void TapMap(int n) => b.Tap(InterfaceBattle.ScreenOf(MapButton(n)));

    /// <summary>Finger 0 from one screen point to another over <paramref name="frames"/> frames, then lifted (still moving when <paramref name="fling"/>).</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 8, bool fling = false)
    {
        b.input.Touch(0, from);
        b.Step();
        for (var i = 1; i <= frames; i++)
        {
            b.input.Touch(0, Vector2.Lerp(from, to, i / (float)frames));
            b.Step();
        }
        if (fling) b.input.MovePointer(to + (to - from) / frames);
        b.input.Release(0);
        b.Step();
    }
}
