using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Items;

/// <summary>
/// The mover: a wall that travels straight to <see cref="tra_PosTarget"/> by <see cref="speedMove"/> hundredths
/// of a unit every frame and is gone there. What it does to enemies is the part it carries: a trigger named
/// "SlowAll" (slowed) or "DesAllEnemy" (destroyed), which the enemy applies itself.
/// </summary>
public sealed class Item3 : Behaviour
{
    private const float Arrived = 0.00001f;

    public float speedMove = ItemTuning.MoverSpeed;
    public Transform? tra_PosTarget;

    protected override void Update()
    {
        if (tra_PosTarget == null) return;
        var target = tra_PosTarget.position;
        var from = transform.position;
        var step = speedMove / 100f;
        var d = target - from;
        var length = d.Length();
        // A fixed step per frame: the wall keeps its pace whatever the frame time.
        transform.position = length <= step ? target : from + d / length * step;
        if (Vector3.Distance(transform.position, target) < Arrived) gameObject.SetActive(false);
    }
}
