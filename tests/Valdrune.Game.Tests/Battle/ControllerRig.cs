using Valdrune.Engine.Core;
using Valdrune.Game.Battle;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Tests.Battle;

/// <summary>The battle scene over bare map templates (a root with an empty "EnemyMoveController" child), for the controller's own rules.</summary>
public static class ControllerRig
{
    public static GameObject BareMap(int n)
    {
        var map = new GameObject("Map" + n);
        map.SetActive(false);
        SceneKit.Obj("EnemyMoveController", map.transform, 0, 0);
        return map;
    }

    /// <summary>Builds the scene for <paramref name="map"/> and runs its first frame.</summary>
    public static GameController Start(BattleHost battle, int map = 1, int[]? setMoney = null, int maps = 3)
    {
        GamePlayScene.SetMap(map);
        var controller = GamePlayScene.Build(Enumerable.Range(1, maps).Select(BareMap).ToArray(), setMoney ?? [0, 300, 300, 300]);
        battle.Step();
        return controller;
    }
}
