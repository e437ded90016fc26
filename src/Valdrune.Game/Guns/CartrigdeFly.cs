using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Guns;

/// <summary>
/// A shell flying to a fixed point (helicopter strike, Hell Fire gun item): there it explodes, shakes the
/// camera and hurts every enemy within its radius, aimed at or not.
/// </summary>
public sealed class CartrigdeFly : CartrigdeRocket
{
    /// <summary>Closer than this to the aim point counts as arrived.</summary>
    public const float ArriveDistance = 0.2468f;
    private const float EffectSeconds = 20f;
    private const int Shake = 10;

    public Vector3 posTarget;
    public AudioClip? clipBombRocket;
    /// <summary>The explosion, a child of the shell until it goes off.</summary>
    public GameObject? efxCartrigdeFly;
    public float radius;
    public int layerEnemy;
    public List<Collider2D> lisEnemy = new();

    protected override void Update()
    {
        if (Distance2D(transform.position, posTarget) > ArriveDistance)
        {
            transform.position += transform.up * (speedMove * Time.deltaTime);
            transform.angle = GetAnglePlugin.Heading(transform.position, posTarget) - 90f;
            return;
        }
        if (efxCartrigdeFly != null)
        {
            efxCartrigdeFly.transform.SetParent(null);
            efxCartrigdeFly.SetActive(true);
        }
        CameraController.instan?.vibrateCameraScript?.ActionVibrate(Shake);
        var p = transform.position;
        Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), radius, lisEnemy, layerEnemy);
        foreach (var c in lisEnemy) c.GetComponent<Enemy>()?.LossHeartEnemy(damage);
        Invoke(nameof(SetOffEfx), EffectSeconds);
        SoundManager.Instance?.PlaySingle(clipBombRocket);
        gameObject.SetActive(false);
    }

    /// <summary>Tucks the explosion back under the shell's parent (called by name 20 s after the blast).</summary>
    public void SetOffEfx()
    {
        if (efxCartrigdeFly == null) return;
        efxCartrigdeFly.transform.SetParent(transform.parent);
        efxCartrigdeFly.transform.localPosition = Vector3.Zero;
        efxCartrigdeFly.SetActive(false);
    }
}
