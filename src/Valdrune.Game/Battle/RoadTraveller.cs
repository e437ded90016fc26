using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Battle;

/// <summary>
/// Something that travels a road of a catalogue at a speed counted in road points: moving land and scenery.
/// <see cref="SetSpeed"/> (re)starts travel on a freshly drawn road; a speed below 0.01 stops it.
/// </summary>
public abstract class RoadTraveller : Behaviour
{
    public const float MinSpeed = 0.01f;

    public float speedMove;
    public float speedRotate;
    public float speedOld;
    [NotCopied] private Routine? travel;

    public void SetSpeed(float speed_Float)
    {
        if (speed_Float >= MinSpeed && speed_Float != speedOld)
        {
            StopCoroutine(travel);
            var road = PickRoad();
            travel = StartCoroutine(Travel(RoadPoints(road), RoadHeadings(road), speed_Float));
        }
        else if (speed_Float < MinSpeed)
        {
            StopCoroutine(travel);
        }
        speedOld = speed_Float;
    }

    public bool isTravelling => travel is { isFinished: false };

    /// <summary>The catalogue index to travel.</summary>
    protected abstract int PickRoad();
    protected abstract List<Vector3> RoadPoints(int road);
    protected abstract List<float> RoadHeadings(int road);
    protected abstract IEnumerator Travel(List<Vector3> points, List<float> headings, float speed);

    /// <summary>Puts the object on road point i, turning it towards the point's heading (pictures face up at angle 0).</summary>
    protected void Place(List<Vector3> points, List<float> headings, int i)
    {
        transform.position = points[i];
        transform.angle = GetAnglePlugin.SlerpAngle(transform.angle, headings[i] - 90f, Time.deltaTime * speedRotate);
    }
}
