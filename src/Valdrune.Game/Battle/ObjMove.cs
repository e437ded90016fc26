using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>Scenery that travels one enemy road once, after a random wait, and then hides.</summary>
public sealed class ObjMove : RoadTraveller
{
    private const float MaxStartWait = 10f;

    protected override void Start() => SetSpeed(speedMove);

    /// <summary>The designed road of a random group (a bare index below the group count would only ever pick copies of road 0).</summary>
    protected override int PickRoad()
    {
        var groups = RoundController.instan != null ? RoundController.instan.roadParent_Lis.Count : 0;
        return GameRandom.Range(0, groups) * (RoundController.RoadRandomCount + 1);
    }

    protected override List<Vector3> RoadPoints(int road) => RoundController.GetPointOnRoad(road);
    protected override List<float> RoadHeadings(int road) => RoundController.GetRotateZ(road);

    protected override IEnumerator Travel(List<Vector3> points, List<float> headings, float speed)
    {
        yield return new WaitForSeconds(GameRandom.Range(0f, MaxStartWait));
        var step = speed >= 1 ? (int)MathF.Floor(speed) : 1;
        for (var i = 0; i < points.Count; i += step)
        {
            Place(points, headings, i);
            if (speed >= 1) yield return null;
            else yield return new WaitForSeconds(0.01f / speed);
        }
        gameObject.SetActive(false);
    }
}
