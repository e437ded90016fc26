using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Battle;

/// <summary>
/// A road catalogue: each designed road (a child of the controller) becomes a group of itself and
/// <see cref="numberRoadRandom"/> jittered copies, all built into resampled curves. Each concrete catalogue
/// keeps its own statics (one closed generic type each).
/// </summary>
public abstract class RoadCatalogue<TSelf> : Behaviour where TSelf : RoadCatalogue<TSelf>
{
    public const int RoadRandomCount = 20;
    public const float DefaultEpsilon = 0.44f;
    public const int NoSeaRoad = -10;
    public const int DefaultAlarmIndex = 5;

    public static TSelf? instan;
    public static List<DrawPath> drawPathScript_Lis = new();

    public int numberRoadRandom = RoadRandomCount;
    public float epsilon = DefaultEpsilon;
    public List<Transform> roadParent_Lis = new();
    public int roadSeaIndexMin = NoSeaRoad;
    public int roadSeaIndexMax = NoSeaRoad;

    /// <summary>Whether the designed road's first marker keeps its place in the copies.</summary>
    protected abstract bool keepsFirstMarker { get; }

    /// <summary>Variants per group: the designed road and its copies.</summary>
    public int variantCount => numberRoadRandom + 1;

    protected void BuildCatalogue()
    {
        numberRoadRandom = RoadRandomCount;
        CreatRandomRoads();
        roadSeaIndexMin = roadSeaIndexMax = NoSeaRoad;
        drawPathScript_Lis.Clear();
        foreach (var group in roadParent_Lis)
            foreach (var child in group.Children)
            {
                var road = child.GetComponent<DrawPath>();
                if (road == null) continue;
                road.DrawPathNew();
                drawPathScript_Lis.Add(road);
                if (!road.isSea) continue;
                if (roadSeaIndexMin == NoSeaRoad) roadSeaIndexMin = drawPathScript_Lis.Count - 1;
                else roadSeaIndexMax = drawPathScript_Lis.Count - 1;
            }
        // Only the data is used from here on.
        gameObject.SetActive(false);
    }

    public void CreatRandomRoads()
    {
        var n = transform.childCount;
        if (n == 0)
        {
            Debug.Log("Ban can Add Road (Co component class <DrawPath>) lam con cua doi tuong chua class RoundController");
            return;
        }
        var first = roadParent_Lis.Count;
        for (var i = 0; i < n; i++) roadParent_Lis.Add(new GameObject("Road" + i).transform);
        for (var k = n - 1; k >= 0; k--) transform.GetChild(k).SetParent(roadParent_Lis[first + k]);
        for (var g = first; g < roadParent_Lis.Count; g++)
        {
            var container = roadParent_Lis[g];
            var template = container.GetChild(0);
            for (var copyIndex = 0; copyIndex < numberRoadRandom; copyIndex++)
                MakeVariant(template, container);
        }
        for (var g = first; g < roadParent_Lis.Count; g++) roadParent_Lis[g].SetParent(transform);
    }

    private void MakeVariant(Transform template, Transform container)
    {
        var copy = Instantiate(template, template.position, transform.angle);
        var road = copy.GetComponent<DrawPath>();
        var markers = copy;
        var source = template.GetComponent<DrawPath>()?.tranPosInRoundParent;
        if (road != null && source != null && source.childCount >= 2)
        {
            markers = Instantiate(source, source.position, source.angle);
            markers.SetParent(copy);
            road.tranPosInRoundParent = markers;
        }
        for (var i = keepsFirstMarker ? 1 : 0; i < markers.childCount; i++)
        {
            var marker = markers.GetChild(i);
            var dx = GameRandom.Range(-epsilon, epsilon);
            var dy = GameRandom.Range(-epsilon, epsilon);
            marker.position += new Vector3(dx, dy, 0);
        }
        copy.SetParent(container);
    }

    /// <summary>The resampled points of catalogue road i, shared by every follower; an empty list when there is no such road.</summary>
    public static List<Vector3> GetPointOnRoad(int i) => Valid(i) ? drawPathScript_Lis[i].pointMoves_Lis : new List<Vector3>();

    public static List<float> GetRotateZ(int i) => Valid(i) ? drawPathScript_Lis[i].angleZ_Lis : new List<float>();

    public static int GetAlarmIndex(int i) => Valid(i) ? drawPathScript_Lis[i].alarmIndex : DefaultAlarmIndex;

    private static bool Valid(int i) => i >= 0 && i < drawPathScript_Lis.Count;
}
