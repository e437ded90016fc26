namespace Valdrune.Game.Guns;

/// <summary>Kcoin paid for each star of a won battle, scaled by the reward and difficulty factors.</summary>
public static class KcoinWin
{
    public static int Star1() => GameData.xKcoin * GameData.levelKcoin * 40;
    public static int Star2() => GameData.xKcoin * GameData.levelKcoin * 50;
    public static int Star3() => GameData.xKcoin * GameData.levelKcoin * 60;
    public static int Star4() => GameData.xKcoin * GameData.levelKcoin * 100;
    public static int Star5() => GameData.xKcoin * GameData.levelKcoin * 150;
}
