using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The little behaviours scenes bind, and the plain map list.</summary>
[Collection(BattleCollection.Name)]
public sealed class SmallBehaviourTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    [Fact]
    public void Buttons_are_gathered_in_front_a_fifth_of_a_second_after_the_start()
    {
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var fix = holder.AddComponent<FixPosButton>();
        var button = new GameObject("Button");
        button.transform.position = new Vector3(1, 2, 3);
        fix.button = [button.transform, null];
        holder.SetActive(true);
        b.Seconds(0.16f);
        Assert.Null(button.transform.parent);
        b.Seconds(0.1f);
        Assert.Same(holder.transform, button.transform.parent);
        Assert.Equal(new Vector3(1, 2, FixPosButton.FrontZ), button.transform.position);
    }

    [Fact]
    public void Slow_motion_hiding_and_the_loading_screen_do_their_one_thing()
    {
        var go = new GameObject("Bound");
        go.AddComponent<SetTimeScalePlay>().SetTimeScale();
        Assert.Equal(0.2f, Time.timeScale);
        go.AddComponent<AnimationLife>().Off();
        Assert.False(go.activeSelf);
        new GameObject("Loading").AddComponent<LoadScenePlay>();
        b.Step(2);
        Assert.Equal(GamePlayScene.Name, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(40, 10)]
    public void The_map_list_shows_the_unlocked_maps_with_their_stars(int mapMax, int shown)
    {
        GameState.SetMapMax(mapMax);
        b.battle.host.LoadSceneNow(MenuListScene.Name);
        b.Step();
        Assert.NotNull(GameObject.Find("Map" + shown));
        Assert.Null(GameObject.Find("Map" + (shown + 1)));
        Assert.NotNull(InterfaceBattle.Find("Map1").Find("Stars"));
    }

    [Fact]
    public void The_list_follows_the_difficulty_and_a_click_plays_that_map()
    {
        GameData.SetLevelMap(EnumLevelMap.hard);
        GameState.SetMapMax(4);
        GameData.xKcoin = 5;
        b.battle.host.LoadSceneNow(MenuListScene.Name);
        b.Step();
        Assert.NotNull(GameObject.Find("Map4"));
        Assert.Equal("Hard", InterfaceBattle.Find("TextDifficulty").GetComponent<Engine.Rendering.TextMesh>()!.text);
        b.Tap("Map3");
        b.Step();
        Assert.Equal(3, Prefs.GetInt("Map"));
        Assert.Equal(1, GameData.xKcoin);
        Assert.Equal(GamePlayScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(3, b.controller.mapIndex);
        Assert.Equal(2, GameData.levelKcoin);
    }

    [Theory]
    [InlineData(1, 1, 0f)]
    [InlineData(3, 5, 0f)]
    [InlineData(1, 5, -2.4f)]
    [InlineData(6, 7, -0.6f)]
    public void Map_medallions_stand_in_centred_rows_of_five(int n, int count, float x)
    {
        Assert.Equal(x, MenuListScene.Place(n, count).X, 3);
        Assert.Equal(n > 5, MenuListScene.Place(n, count).Y < 0);
    }
}
