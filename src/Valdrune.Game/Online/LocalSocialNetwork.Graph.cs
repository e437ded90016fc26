/*
 * Answers a fixed set of request paths from the friends file, with no network involved. Graph
 * needs the session file to exist, reads the friends file anew on each call, and compares method
 * and path as exact text. The login, profile and score steps of this class run on its answers and
 * stop at the first error.
 */
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Online;

// The graph paths the game asks, answered from the friends file.
public sealed partial class LocalSocialNetwork
{
    public sealed record ScoreEntry(string id, string name, int score);

    /// <summary>
    /// A null error means the request was understood, yet texture is still null for a person
    /// without a picture, so callers test both.
    /// </summary>
    public sealed record GraphAnswer(string? error, string text, string? name = null, Texture? texture = null, IReadOnlyList<ScoreEntry>? scoreList = null)
    {
        public IReadOnlyList<ScoreEntry> scores => scoreList ?? [];
    }

    public GraphAnswer Graph(string path, string method, string? score)
    {
        if (!isLoggedIn) return new GraphAnswer("not logged in", "");
        var file = FriendsFile.Read(dataFolder);
        if (file?.me is not { } me) return new GraphAnswer("no friends file", "");
        switch (method, path)
        {
            // The score is joined in unquoted, so it must already be number text. It is not stored
            // here: the scores request takes the player's score from GameState.
            case ("POST", "/me/scores"):
                return new GraphAnswer(null, "{\"success\":true,\"score\":" + score + "}");
            case ("GET", "/me"):
                return new GraphAnswer(null, "{\"name\":\"" + me.name + "\"}", name: me.name);
            case ("GET", "/me/picture?type=square&height=128&&width=128"):
                return Picture(me);
            case ("GET", "/app/scores?fields=score,user.limit(20)"):
                // The player's own entry comes back too, with the score just posted.
                var list = file.friends.Select(f => new ScoreEntry(f.id, f.name, f.score)).Prepend(new ScoreEntry(me.id, me.name, Valdrune.Game.Menu.GameState.GetUserScore()));
                return new GraphAnswer(null, "", scoreList: list.ToList());
        }
        // A portrait is found only when the path equals GetPictureQuery's text for that id, so
        // both sides must pass the same sizes.
        foreach (var person in file.friends.Prepend(me))
            if (path == GetPictureQuery(person.id, "128", "128", "", false)) return Picture(person);
        return new GraphAnswer("unknown path " + path, "");
    }

    private GraphAnswer Picture(FriendsFile.Person person) =>
        person.picture.Length == 0
            ? new GraphAnswer(null, "")
            : new GraphAnswer(null, "", texture: PortraitPicture.Load(Path.Combine(dataFolder, FriendsFile.PictureFolder, person.picture)));
}
