using Valdrune.Engine.Storage;

namespace Valdrune.Game.Guns;

/// <summary>
/// An enemy kind's statistics as the information board shows them. They live in the preference store under
/// "heart", "speedMove", "timeBurn" and "enemyIndex" followed by the kind's display name.
/// </summary>
public sealed class InformationEnemy
{
    public int index;
    public float heart;
    public float speedMove;
    public float timeBurn;
    public string name = "";

    /// <summary>Reads the stored statistics of the kind with this display name.</summary>
    public InformationEnemy(string name)
    {
        this.name = name;
        heart = Prefs.GetFloat("heart" + name, 0f, 0f, float.MaxValue);
        speedMove = Prefs.GetFloat("speedMove" + name, 0f, 0f, float.MaxValue);
        timeBurn = Prefs.GetFloat("timeBurn" + name, 0f, 0f, float.MaxValue);
        index = Prefs.GetInt("enemyIndex" + name, 0, 0, NameEnemyFireCracker.EnemyNames.Count);
    }

    /// <summary>Writes a kind's statistics into the store; the record itself stays empty.</summary>
    public InformationEnemy(string name, int index, float heart, float speedMove, float timeBurn)
    {
        Prefs.SetFloat("heart" + name, heart);
        Prefs.SetFloat("speedMove" + name, speedMove);
        Prefs.SetFloat("timeBurn" + name, timeBurn);
        Prefs.SetInt("enemyIndex" + name, index);
    }
}
