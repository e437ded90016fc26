/*
 * Moves an object between pos1 and pos2 without end: Shuttle waits for each GoTo to finish, rests,
 * then sends the object to the other point.
 */
using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>Scenery that shuttles between two points, resting at each end.</summary>
public sealed class LandMoveNewS : Behaviour
{
    public float timeDelayWhenStart;
    public float timeStop;
    public float speedMove;
    public Vector3 pos1;
    public Vector3 pos2;
    public float epsilon = 0.01f;

    protected override void Start() => StartCoroutine(Shuttle());

    private IEnumerator Shuttle()
    {
        yield return new WaitForSeconds(timeDelayWhenStart);
        while (true)
        {
            yield return GoTo(pos1);
            yield return new WaitForSeconds(timeStop);
            yield return GoTo(pos2);
            yield return new WaitForSeconds(timeStop);
        }
    }

    private IEnumerator GoTo(Vector3 target)
    {
        // Only x and y decide arrival, so a target at another depth does not keep the loop
        // running.
        while (Distance2D(transform.position, target) > epsilon)
        {
            // speedMove is a distance per pass, not per second, and grows with the time scale.
            transform.position = Motion.MoveTowards(transform.position, target, speedMove * Time.timeScale);
            yield return new WaitForSeconds(0.001f);
        }
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
