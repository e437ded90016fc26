using System.Collections;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;

namespace Valdrune.Game.Items;

/// <summary>
/// The expanding blast: the bomb shrinks for a second, then a ring grows from 0.1 by <see cref="disStep"/> every
/// <see cref="timeWaitStep"/> seconds while below <see cref="radiusMax"/>, and every enemy inside the ring at a
/// step loses <see cref="damage"/>, so one that stays inside is hit again at each step.
/// </summary>
public sealed class Item2 : Behaviour
{
    public const float StartRadius = 0.1f;
    private const float EffectSeconds = 15f;
    /// <summary>Radius of the ring picture at scale 1.</summary>
    public const float RingRadius = 1.28f;

    public float damage = ItemTuning.BlastDamage;
    public float radiusMax = ItemTuning.BlastRadiusMax;
    public float disStep = ItemTuning.BlastStep;
    public float timeWaitStep = ItemTuning.BlastStepSeconds;
    public float minusScale = ItemTuning.BlastShrink;
    public int layerEnemy;
    /// <summary>The ring, a child until the blast starts.</summary>
    public GameObject? objEfx;
    public SpriteRenderer? pictureBom;
    public AudioClip? clipBombEfx;
    [NotCopied] public List<Collider2D> lisEnemy = new();
    /// <summary>The radii hit so far, for whoever watches the blast.</summary>
    [NotCopied] public List<float> radii = new();

    protected override void Start()
    {
        objEfx?.transform.SetParent(null);
        StartCoroutine(Blast());
    }

    private IEnumerator Blast()
    {
        if (pictureBom != null)
        {
            var s = pictureBom.transform.localScale;
            pictureBom.transform.localScale = new Vector3(s.X - minusScale, s.Y - minusScale, s.Z);
        }
        yield return new WaitForSeconds(1f);
        SoundManager.Instance?.PlaySingle(clipBombEfx);
        var r = StartRadius;
        if (objEfx != null)
        {
            objEfx.transform.position = transform.position;
            objEfx.SetActive(true);
        }
        do
        {
            if (objEfx != null) objEfx.transform.localScale = new Vector3(r / RingRadius, r / RingRadius, 1);
            AreaDamage.Hit(transform.position, r, layerEnemy, damage, lisEnemy);
            radii.Add(r);
            yield return new WaitForSeconds(timeWaitStep);
            r += disStep;
        }
        while (r < radiusMax);
        Invoke(nameof(SetActiveObjEfx), EffectSeconds);
        gameObject.SetActive(false);
    }

    /// <summary>Hides the ring (called by name after the blast).</summary>
    public void SetActiveObjEfx() => objEfx?.SetActive(false);
}
