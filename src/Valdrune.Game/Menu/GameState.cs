using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

/// <summary>
/// The saved map progress per difficulty (highest unlocked map, target marker, stars) and the player's
/// profile, plus the friend list and picture that live only for the process.
/// </summary>
public static class GameState
{
    /// <summary>Maps that have star keys.</summary>
    public const int CountMap = 88;
    /// <summary>A won battle earns one to five stars.</summary>
    public const int MaxStars = 5;

    private static readonly List<ObjFriend> lisObjFriend = new();
    private static Sprite? userSprite;
    private static Action? actionSetTarget;

    /// <summary>Normal difficulty uses the bare key; hard and very hard append "_" and their factor.</summary>
    public static string LevelKey(string key, int factor) => factor == 1 ? key : key + "_" + factor;

    /// <summary><see cref="LevelKey(string, int)"/> at the current difficulty.</summary>
    public static string LevelKey(string key) => LevelKey(key, GameData.levelKcoin);

    private static string MapMaxKey(int factor) => LevelKey("MapMax", factor);

    private static string MapTargetKey => GameData.levelKcoin == 1 ? "SetMapTargetttt" : "SetMapTargetttt" + GameData.levelKcoin;

    private static string StarKey(int mapIndex) => LevelKey("NumberStar" + mapIndex);

    /// <summary>Map 1 counts as cleared on hard and very hard, so those start with map 2 open.</summary>
    public static int GetMapMax() => GetMapMax(GameData.levelKcoin);

    // One past the last map is stored once every map is won: it is what leads the last win to the outro.
    public static int GetMapMax(int levelMap) => Prefs.GetInt(MapMaxKey(levelMap), levelMap == 1 ? 1 : 2, 1, CountMap + 1);

    public static void SetMapMax(int mapMax) => Prefs.SetInt(MapMaxKey(GameData.levelKcoin), mapMax);

    /// <summary>The map under the menu's target marker; the highest unlocked map until one is stored.</summary>
    public static int GetMapTarget(Action? methodSetTarget)
    {
        actionSetTarget = methodSetTarget;
        var target = Prefs.GetInt(MapTargetKey, -1, -1, CountMap);
        return target == -1 ? GetMapMax() : target;
    }

    public static void SetMapTarget(int mTarget)
    {
        Prefs.SetInt(MapTargetKey, mTarget);
        actionSetTarget?.Invoke();
    }

    public static int GetStar(int mapIndex)
    {
        if (GameData.levelKcoin != 1 && mapIndex == 1) return 5;
        return Prefs.GetInt(StarKey(mapIndex), 0, 0, MaxStars);
    }

    public static void SetStar(int mapIndex, int numberStar) => Prefs.SetInt(StarKey(mapIndex), numberStar);

    public static int GetUserScore() => Prefs.GetInt("userScore", 0, 0, int.MaxValue);
    public static void SetUserScore(int score) => Prefs.SetInt("userScore", score);
    public static string GetUserName() => Prefs.GetString("userName", "");
    public static void SetUserName(string userName) => Prefs.SetString("userName", userName);
    public static string GetUserID() => Prefs.GetString("userID", "");
    public static void SetUserID(string id) => Prefs.SetString("userID", id);

    public static Sprite? GetUserSprite() => userSprite;
    public static void SetUserSprite(Sprite? sprite) => userSprite = sprite;

    /// <summary>Only friends with a name and a picture are kept; the same id may appear twice.</summary>
    public static void AddFriend(string name, string id, int scoreF, Sprite? sprite)
    {
        if (sprite is null || string.IsNullOrEmpty(name)) return;
        lisObjFriend.Add(new ObjFriend { name = name, id = id, score = scoreF, sprite = sprite });
    }

    public static void SetFriendNewScore(string id, int newScore)
    {
        var friend = lisObjFriend.Find(f => string.Equals(f.id, id, StringComparison.Ordinal));
        if (friend is not null) friend.score = newScore;
    }

    /// <summary>The list itself: callers may read and change it.</summary>
    public static List<ObjFriend> GetLisObjFriend() => lisObjFriend;
}
