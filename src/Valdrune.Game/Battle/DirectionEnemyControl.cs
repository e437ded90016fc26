using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Battle;

/// <summary>
/// The pool of direction markers: one marker for every distinct start point of a wave, on a frame just
/// inside the edge of the battle view.
/// </summary>
public sealed class DirectionEnemyControl : Behaviour
{
    /// <summary>Start points closer than this share one marker.</summary>
    public const float MergeDistance = 0.1f;

    public static DirectionEnemyControl? instan;
    /// <summary>The battle camera's size when the markers were created: the default zoom.</summary>
    public static float orthorDefault = 1f;
    public static List<Vector3> lisPosAppearEnemy = new();

    public float timeOffDirectionEnemy = 10f;
    public Camera? cameZoomMove;
    public Transform? posBoudaryDirection;
    public List<DirectionEnemy> lisDirectionEnemy = new();
    [NotCopied] public int indexObjDirec;

    protected override void Awake()
    {
        if (instan == null) instan = this;
        if (cameZoomMove != null) orthorDefault = cameZoomMove.orthographicSize;
    }

    public void SetDirectionEnemy(Vector3 pos)
    {
        foreach (var p in lisPosAppearEnemy)
            if (p == pos || Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(pos.X, pos.Y)) < MergeDistance) return;
        Debug.Log("PosAppear: " + Format(pos));
        lisPosAppearEnemy.Add(pos);
        if (lisDirectionEnemy.Count == 0) return;
        if (indexObjDirec >= lisDirectionEnemy.Count) indexObjDirec = 0;
        var marker = lisDirectionEnemy[indexObjDirec];
        marker.gameObject.SetActive(true);
        marker.SetPosTarget(pos, timeOffDirectionEnemy);
        indexObjDirec = (indexObjDirec + 1) % lisDirectionEnemy.Count;
    }

    public void ResetLisPosAppearEnemy() => lisPosAppearEnemy.Clear();

    private static string Format(Vector3 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00})");
}
