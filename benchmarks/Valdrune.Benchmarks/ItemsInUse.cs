using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Items;
using Valdrune.Game.Scenes;

namespace Valdrune.Benchmarks;

/// <summary>
/// Strikes going off over a benchmark's field without pause: an expanding blast every 0.3 s, a time bomb every
/// 0.8 s and a helicopter pass with its shells every 2.4 s, each on a walker. They do no harm, so the crowd the
/// other side of the comparison draws stays the same.
/// </summary>
internal sealed class ItemsInUse
{
    private readonly BombCalledFirst blast, bomb;
    private readonly FlyCallFirst heli;
    private readonly Transform living;
    private int frame;

    public ItemsInUse(Transform living)
    {
        this.living = living;
        var parked = new GameObject("ParkedItems");
        parked.SetActive(false);
        blast = StrikeTemplates.Blast(parked.transform);
        blast.objOn!.GetComponent<Item2>()!.damage = 0;
        bomb = StrikeTemplates.TimeBomb(parked.transform);
        bomb.objOn!.GetComponent<Bomb>()!.damage = 0;
        heli = StrikeTemplates.Helicopter(parked.transform);
        heli.fireCreackObject!.GetComponent<Fly>()!.damageCartrigdeFlight = 0;
    }

    /// <summary>Before each frame.</summary>
    public void Tick()
    {
        frame++;
        if (frame % 15 == 0) Drop(blast);
        if (frame % 40 == 0) Drop(bomb);
        if (frame % 120 == 0) Pass();
    }

    private Vector3 Walker() => living.childCount == 0 ? Vector3.Zero : living.GetChild(frame / 15 % living.childCount).position;

    private void Drop(BombCalledFirst template)
    {
        var drag = EngineObject.Instantiate(template);
        var item = drag.objOn!;
        item.transform.SetParent(null);
        item.transform.position = Walker();
        item.SetActive(true);
        EngineObject.Destroy(drag.gameObject);
        // Gone once its blast and effect are over, so the field does not fill with spent strikes.
        EngineObject.Destroy(item, 20f);
    }

    private void Pass()
    {
        var drag = EngineObject.Instantiate(heli);
        var fly = drag.fireCreackObject!;
        var mark = Walker();
        fly.transform.position = new Vector3(-FlyCallFirst.FieldHalfHeight, mark.Y, 0);
        fly.transform.angle = -90;
        fly.GetComponent<Fly>()!.posWhenClickUp = mark;
        fly.SetActive(true);
        drag.gameObject.SetActive(true);
        EngineObject.Destroy(fly, 20f);
    }
}
