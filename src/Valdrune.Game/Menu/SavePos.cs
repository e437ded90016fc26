using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Menu;

/// <summary>
/// Fits an object laid out for a 16:9 screen to the real one (x stretched or squeezed by the aspect), once per
/// object name when <see cref="isOneFixPos"/>; afterwards it stands where its saved position says.
/// </summary>
public sealed class SavePos : Behaviour
{
    public const string KeyFixed = "iuwerm98";
    public const int Fixed = 10;
    private const int NameRange = 21474836;

    public bool isOneFixPos = true;

    protected override void Start()
    {
        if (!isOneFixPos)
        {
            FixPos();
            return;
        }
        if (Prefs.GetInt(KeyFixed + name, -1) != -1)
        {
            transform.position = GetPos();
            return;
        }
        Prefs.SetInt(KeyFixed + name, Fixed);
        FixPos();
    }

    public void FixPos()
    {
        if (Screen.height <= 0) return;
        var p = transform.position;
        transform.position = p with { X = p.X * (Screen.width * 9f) / (Screen.height * 16f) };
    }

    /// <summary>Far beyond any board of the menu.</summary>
    private const float MaxSaved = 10000f;

    public Vector3 GetPos()
    {
        var p = transform.position;
        // A saved place the menu could not have written (not a number, far off any board) keeps the object where it is.
        return new Vector3(Prefs.GetFloat("XThisSave" + name, p.X, -MaxSaved, MaxSaved), Prefs.GetFloat("YThisSave" + name, p.Y, -MaxSaved, MaxSaved),
            Prefs.GetFloat("ZThisSave" + name, p.Z, -MaxSaved, MaxSaved));
    }

    public void SavePosThis()
    {
        var p = transform.position;
        Prefs.SetFloat("XThisSave" + name, p.X);
        Prefs.SetFloat("YThisSave" + name, p.Y);
        Prefs.SetFloat("ZThisSave" + name, p.Z);
    }

    /// <summary>A unique key stem: three random integers one after another.</summary>
    public void SetNameObj() =>
        name = string.Concat(GameRandom.Range(-NameRange, NameRange), GameRandom.Range(-NameRange, NameRange), GameRandom.Range(-NameRange, NameRange));
}
