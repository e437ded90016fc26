using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>A social-network friend: name, id, best score and picture.</summary>
public sealed class ObjFriend
{
    public string name = "";
    public string id = "";
    public int score;
    public Sprite? sprite;
}
