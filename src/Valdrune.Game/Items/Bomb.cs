using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Audio;

namespace Valdrune.Game.Items;

/// <summary>
/// The time bomb. Its own fuse animation calls <see cref="PlaySoundStartBomb"/> as the fuse is lit and
/// <see cref="ActionBomb"/> when it goes off: every enemy within <see cref="radius"/> loses <see cref="damage"/>.
/// </summary>
public sealed class Bomb : Behaviour
{
    private const float EffectSeconds = 15f;

    public float radius = ItemTuning.TimeBombRadius;
    public float damage = ItemTuning.TimeBombDamage;
    public int layerEnemy;
    /// <summary>The explosion, a child until it goes off.</summary>
    public GameObject? objEfx;
    public AudioClip? clipBombStart;
    public AudioClip? clipBombEfx;
    [NotCopied] public List<Collider2D> lisEnemy = new();

    public void PlaySoundStartBomb() => SoundManager.Instance?.PlaySingle(clipBombStart);

    public void ActionBomb()
    {
        if (objEfx != null)
        {
            objEfx.transform.SetParent(null);
            objEfx.SetActive(true);
        }
        SoundManager.Instance?.PlaySingle(clipBombEfx);
        AreaDamage.Hit(transform.position, radius, layerEnemy, damage, lisEnemy);
        Invoke(nameof(SetActiveObjEfx), EffectSeconds);
        gameObject.SetActive(false);
    }

    /// <summary>Hides the explosion (called by name after the blast).</summary>
    public void SetActiveObjEfx() => objEfx?.SetActive(false);
}
