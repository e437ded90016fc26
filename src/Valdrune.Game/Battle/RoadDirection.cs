using System.Collections;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>
/// Arrows that flow along every designed road to show the player where enemies will come. The designed
/// object makes the copies; each copy carries one arrow along one road for the whole battle.
/// </summary>
public sealed class RoadDirection : Behaviour
{
    /// <summary>The arrow appears again this many points after it restarts at the road's beginning.</summary>
    private const int ShowFrom = 200, ShowUntil = 250;
    /// <summary>One pause for every step of every arrow: they step all battle long.</summary>
    private static readonly WaitForSeconds StepWait = new(0.001f);

    public GameObject? obj_RoadDirection;
    public float speedRotation;
    public int speedMove = 1;
    public int numberRowInOneRoad = 1;
    public bool isCreatNewed;

    protected override void Start()
    {
        if (!isCreatNewed) StartCoroutine(CreateArrows());
    }

    private IEnumerator CreateArrows()
    {
        yield return new WaitForSeconds(0.1f);
        var roads = RoundController.instan != null ? RoundController.instan.roadParent_Lis.Count : 0;
        for (var i = 0; i < roads; i++)
            for (var row = 0; row < numberRowInOneRoad; row++)
            {
                var copy = Instantiate(this, transform.position, 0f, transform.parent);
                if (obj_RoadDirection != null) Instantiate(obj_RoadDirection, copy.transform);
                copy.isCreatNewed = true;
                copy.Move(i);
                yield return new WaitForSeconds(1f);
            }
    }

    public void Move(int roadIndex) => StartCoroutine(Flow(roadIndex * (RoundController.RoadRandomCount + 1)));

    private IEnumerator Flow(int road)
    {
        var points = RoundController.GetPointOnRoad(road);
        var headings = RoundController.GetRotateZ(road);
        var k = 0;
        while (k < points.Count)
        {
            if (Time.timeScale >= 1)
            {
                transform.position = points[k];
                transform.angle = GetAnglePlugin.SlerpAngle(transform.angle, headings[k] - 90f, Time.deltaTime * speedRotation);
                var arrow = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
                if (k >= points.Count - 2 * speedMove)
                {
                    arrow?.SetActive(false);
                    k = 0;
                }
                if (k > ShowFrom && k < ShowUntil) arrow?.SetActive(true);
                k += Time.timeScale > 1 ? 2 * speedMove : speedMove;
            }
            yield return StepWait;
        }
    }
}
