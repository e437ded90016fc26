/*
 * Runs the social login and score chain as plain nested calls, all finished before the first call
 * returns. FBLogin writes the session file and submits the score; SubmitScore goes on to
 * GetInfomationUser1, which loads the name and portrait and then calls GetScores to fill the
 * friend store. Each step asks Graph, which refuses while the session file is absent. Callbacks
 * held in fields link the chain to the menu, and a missing answer logs a warning and ends the
 * chain there. Invitations and map results only append to the events file.
 */
using System.Numerics;
using System.Text.Json;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Online;

/// <summary>
/// The social network of this machine: the friends file answers the game's graph requests, and the analytics
/// events are lines appended to "events.log" in the data folder (nothing leaves the machine). Logged out until
/// the player logs in; the login is remembered in "social-session" beside the friends file.
/// </summary>
public sealed partial class LocalSocialNetwork(string dataFolder) : ISocialNetwork
{
    public const string EventsFile = "events.log", SessionFile = "social-session";
    public static readonly string[] readPermissions = ["public_profile", "user_friends"];
    public static readonly string[] publishPermissions = ["publish_actions"];

    /// <summary>Friends already in the store, by id: each is added once, when its picture first arrives.</summary>
    public readonly Dictionary<string, Sprite> dic_FriendImages = new();
    /// <summary>What happened, in order, for the login chain's tests and the log.</summary>
    public readonly List<string> steps = new();
    private string sessionPath => Path.Combine(dataFolder, SessionFile);

    /// <summary>
    /// Only the file's existence counts; the id written in it is not compared with the friends
    /// file.
    /// </summary>
    public bool isLoggedIn => File.Exists(sessionPath);

    /// <summary>Run after a login started by a button has produced the player's picture (the invitation asked for first).</summary>
    public Action? loginCallBack;
    /// <summary>One-shot: run when the player's picture has arrived.</summary>
    public Action? userDisplay;
    /// <summary>The menu's refresh after friends' scores came in.</summary>
    public Action? userFriend;

    /// <summary>
    /// The callback is not run here but from SetUpUserCallBack, once the portrait has loaded. A
    /// player without a picture is therefore logged in without the callback running.
    /// </summary>
    public void FBLogin(Action onLoggedIn)
    {
        loginCallBack = onLoggedIn;
        userDisplay = SetUpUserCallBack;
        steps.Add("login read " + string.Join(",", readPermissions));
        if (FriendsFile.Read(dataFolder)?.me is not { } me)
        {
            Debug.LogWarning("Social login failed: no friends file with the player in it.");
            return;
        }
        Debug.Log("Login " + me.id + " permissions " + string.Join(",", readPermissions));
        GameState.SetUserID(me.id);
        steps.Add("login publish " + string.Join(",", publishPermissions));
        try
        {
            // This must come before SubmitScore, because Graph answers "not logged in" until the
            // file exists.
            File.WriteAllText(sessionPath, me.id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Social login not kept: " + e.Message);
            return;
        }
        Debug.Log("Login " + me.id + " permissions " + string.Join(",", publishPermissions));
        // The score sent is the highest map from the saved progress, copied into GameState first
        // because both SubmitScore and the scores request read it from there.
        GameState.SetUserScore(GameState.GetMapMax());
        SubmitScore(GameState.GetUserScore());
    }

    /// <summary>
    /// Runs inside GetInfomationUser1 and submits again, so a button login goes through the whole
    /// chain twice, the second pass nested in the first. "steps" then holds two POST entries.
    /// </summary>
    private void SetUpUserCallBack()
    {
        steps.Add("user shown");
        loginCallBack?.Invoke();
        GameState.SetUserScore(GameState.GetMapMax());
        SubmitScore(GameState.GetUserScore());
    }

    public void SubmitScore(int score)
    {
        var answer = Graph("/me/scores", "POST", score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        steps.Add("POST /me/scores " + score);
        Debug.Log("SubmitScore answer " + answer.text);
        // The event is written whatever Graph answered, so it also appears when the player is
        // logged out.
        AppendEvent("Game_Complete", score, new() { ["score"] = score });
        GetInfomationUser1();
    }

    public void GetInfomationUser1()
    {
        var me = Graph("/me", "GET", null);
        steps.Add("GET /me");
        if (me.error != null || me.name == null)
        {
            Debug.LogWarning("Social /me: " + (me.error ?? "no name"));
            return;
        }
        GameState.SetUserName("Hi, " + me.name);
        var picture = Graph("/me/picture?type=square&height=128&&width=128", "GET", null);
        steps.Add("GET /me/picture");
        // No error but no texture is the answer for a player without a picture; it stops here,
        // before the one-shot callback and the friends' scores.
        if (picture.error != null || picture.texture == null)
        {
            Debug.LogWarning("Social picture: " + (picture.error ?? "no texture"));
            return;
        }
        GameState.SetUserSprite(Portrait(picture.texture));
        var display = userDisplay;
        // Cleared before the call because the callback can come back into this method through
        // SubmitScore. With the field still set, the two would call each other without end.
        userDisplay = null;
        display?.Invoke();
        // Passes on the refresh stored by an earlier GetScores call, or an empty action when none
        // was given, so the menu's callback survives later submissions.
        GetScores(userFriend ?? (() => { }));
    }

    public void GetScores(Action userFriend)
    {
        // Kept even when the request below fails, so the next pass through GetInfomationUser1 can
        // use it.
        this.userFriend = userFriend;
        var answer = Graph("/app/scores?fields=score,user.limit(20)", "GET", null);
        steps.Add("GET /app/scores");
        if (answer.error != null)
        {
            Debug.LogWarning("Social scores: " + answer.error);
            return;
        }
        // The player's own entry comes first in this list and is stored like a friend's.
        foreach (var entry in answer.scores)
        {
            // A known id only gets its new score. An id whose picture failed is not in the
            // dictionary, so it stays out of the store and is tried again on the next call.
            if (dic_FriendImages.ContainsKey(entry.id))
            {
                GameState.SetFriendNewScore(entry.id, entry.score);
                continue;
            }
            var picture = Graph(GetPictureQuery(entry.id, "128", "128", "", false), "GET", null);
            if (picture.error != null) Debug.LogWarning(picture.error + ": for friend " + entry.id);
            else if (picture.texture == null) Debug.LogWarning("LoadFriendImg: No Texture returned");
            else
            {
                var sprite = Portrait(picture.texture);
                dic_FriendImages[entry.id] = sprite;
                Debug.Log("Friend picture " + entry.id);
                GameState.AddFriend(entry.name, entry.id, entry.score, sprite);
            }
        }
        // The refresh belongs to the menu, so in another scene the store is updated but the
        // callback is skipped.
        if (SceneManager.GetActiveScene().name == "Menu") userFriend();
    }

    public static string GetPictureQuery(string id, string width, string height, string type, bool onlyURL)
    {
        // Each part brings its own leading '&', so the path needs the "?g" in front: id "abc" with
        // 128 by 128 gives "/abc/picture?g&width=128&height=128". Graph compares this text
        // exactly, so a change of order or spelling must come through here.
        var query = (width.Length > 0 ? "&width=" + width : "") + (height.Length > 0 ? "&height=" + height : "")
            + (type.Length > 0 ? "&type=" + type : "") + (onlyURL ? "&redirect=false" : "");
        var path = $"/{id}/picture";
        return query.Length > 0 ? path + "?g" + query : path;
    }

    public const string InviteTitle = "Play Valdrune 2 with me!", InviteMessage = "Valdrune 2 is smashing! Check it out.";

    /// <summary>The request dialog of this network: the invitation goes to every friend of the file, into the events file, and the menu shows it.</summary>
    public void OnInviteFriendClicked()
    {
        steps.Add("invite");
        // Without a friends file the list is empty; the event is still written, with a count of 0,
        // and the screen shows its no-friends line.
        var recipients = FriendsFile.Read(dataFolder)?.friends.Select(f => f.name).ToList() ?? new List<string>();
        AppendEvent("App_Request", recipients.Count, new() { ["title"] = InviteTitle, ["message"] = InviteMessage, ["to"] = recipients });
        PlayGamesScreen.instan?.ShowInvitation(InviteTitle, InviteMessage, recipients);
        InviteCallBack(recipients.Count);
    }

    private static void InviteCallBack(int numberInvited) => Debug.Log("Invited " + numberInvited);

    /// <summary>
    /// Map 37 won at level 2 is logged as "Thang_Che_Do_Kho" with "Map_30_39" set to 37: the key
    /// carries the bucket, the value the exact map.
    /// </summary>
    public void LogEventMapWin(int map, int typeLevel) => AppendEvent(LogEventFace.EventName(true, typeLevel), 1, new() { [LogEventFace.MapKey(map)] = map });

    public void LogEventMapFalse(int map, int typeLevel) => AppendEvent(LogEventFace.EventName(false, typeLevel), 1, new() { [LogEventFace.MapKey(map)] = map });

    /// <summary>
    /// Adds one JSON object per line. A failed write is only logged, so analytics cannot interrupt
    /// the login chain or a map's end.
    /// </summary>
    private void AppendEvent(string name, float valueToSum, Dictionary<string, object> parameters)
    {
        try
        {
            File.AppendAllText(Path.Combine(dataFolder, EventsFile),
                JsonSerializer.Serialize(new { name, valueToSum, parameters }) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Analytics event not written: " + e.Message);
        }
    }

    /// <summary>
    /// The 128 by 128 region matches the size asked for in the picture queries; change them
    /// together.
    /// </summary>
    private static Sprite Portrait(Texture t) => new(t.name, t, new RectInt(0, 0, 128, 128), new Vector2(0.5f, 0.5f));
}
