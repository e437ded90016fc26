/*
 * Moves a land spot in one of three ways, chosen once in Start. Travelling begins through the
 * inherited SetSpeed, which draws a road with PickRoad and hands its points and headings to
 * Travel. Spin and Swing run outside SetSpeed, take their limits from rotateLand and put its
 * shadows back on each pass.
 */
using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>
/// Moving land: carries a land spot (and the guns on it) back and forth along a road of the moving-land
/// catalogue, or swings or spins it in place.
/// </summary>
public sealed class LandMove : RoadTraveller
{
    private const float EndWait = 2f;

    public int roadIndex;
    public bool isMove;
    public RotateLand rotateLand = new();

    protected override void Start()
    {
        if (isMove) SetSpeed(speedMove);
        else if (rotateLand.angleMax == 0) StartCoroutine(Spin());
        else StartCoroutine(Swing());
    }

    protected override int PickRoad()
    {
        // A group holds the designed road and its 20 copies, so group 2 starts at index 42 and
        // group 3 at 63.
        var variants = RoundControllerFireCracker.RoadRandomCount + 1;
        return GameRandom.Range(roadIndex * variants, roadIndex * variants + variants);
    }

    protected override List<Vector3> RoadPoints(int road) => RoundControllerFireCracker.GetPointOnRoad(road);
    protected override List<float> RoadHeadings(int road) => RoundControllerFireCracker.GetRotateZ(road);

    protected override IEnumerator Travel(List<Vector3> points, List<float> headings, float speed)
    {
        yield return new WaitForSeconds(EndWait);
        // High speed skips points, low speed lengthens the pause: 2.5 places every second point
        // with no added wait, 0.5 places every point 0.02 s apart. SetSpeed's minimum keeps the
        // divisor above zero.
        var step = speed > 1 ? (int)MathF.Floor(speed) : 1;
        var wait = speed > 1 ? 0f : 0.01f / speed;
        while (true)
        {
            for (var i = 0; i < points.Count; i += step)
            {
                Place(points, headings, i);
                yield return new WaitForSeconds(wait);
            }
            yield return new WaitForSeconds(EndWait);
            // Stops before point 0, which the forward loop places after the rest.
            for (var i = points.Count - 1; i > 0; i -= step)
            {
                Place(points, headings, i);
                yield return new WaitForSeconds(wait);
            }
            yield return new WaitForSeconds(EndWait);
        }
    }

    private IEnumerator Spin()
    {
        var r = rotateLand;
        float v = 0, direction = 1, turnAt = 0, clock = 0;
        yield return new WaitForSeconds(r.timeWaitVelocity0);
        turnAt += r.timeWaitVelocityMax;
        while (true)
        {
            r.PlaceShadows();
            var dt = Time.deltaTime;
            clock += dt;
            // Beyond either limit v holds until clock passes turnAt, then steps back towards the
            // ramp below. The ramp rate is the inherited speedRotate, not the one in rotateLand,
            // which only Swing uses.
            if (v > r.rotateVelocityMax)
            {
                if (clock > turnAt)
                {
                    direction = -1;
                    turnAt += r.timeWaitVelocityMax;
                    v -= speedRotate * dt;
                }
            }
            else if (v < r.rotateVelocityMin)
            {
                if (clock > turnAt)
                {
                    direction = 1;
                    turnAt += r.timeWaitVelocityMax;
                    v += speedRotate * dt;
                }
            }
            else
            {
                v += speedRotate * direction * dt;
            }
            // A rest each time the spin passes through standstill.
            if (MathF.Abs(v) <= speedRotate * dt) yield return new WaitForSeconds(r.timeWaitVelocity0);
            transform.localAngle += v * Time.timeScale;
            yield return new WaitForSeconds(0.001f);
        }
    }

    private IEnumerator Swing()
    {
        var r = rotateLand;
        var direction = 1f;
        var step = r.speedRotate;
        // z is wrapped to 0..360, so a step below 0 would read as nearly 360 and pass for being
        // above angleMax. With a step of 0.01 the turn comes below 0.02 at the latest, which
        // leaves room for a double step at time scale 2.
        var lower = MathF.Max(r.angleMin, 2 * step);
        yield return new WaitForSeconds(r.timeWaitVelocity0);
        while (true)
        {
            r.PlaceShadows();
            var z = (transform.localAngle % 360f + 360f) % 360f;
            if (z > r.angleMax)
            {
                direction = -1;
                yield return new WaitForSeconds(r.timeWaitVelocity0);
            }
            else if (z < lower)
            {
                direction = 1;
                yield return new WaitForSeconds(r.timeWaitVelocity0);
            }
            transform.localAngle = z + step * direction * Time.timeScale;
            yield return new WaitForSeconds(0.001f);
        }
    }
}
