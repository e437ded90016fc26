using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Guns;

/// <summary>
/// The battle's one provider of the power-up flash (an upgrade completes) and the Hell Fire flash (Hell Fire
/// starts). Each comes from a pool that grows by a copy of its template whenever every pooled flash is still
/// showing; flashes hide themselves by their own timing.
/// </summary>
public sealed class CallEffect : Behaviour
{
    public static CallEffect? Instance;

    public GameObject? effPowerUpSource;
    public List<GameObject> listEffPowerUp = new();
    public GameObject? effSourceHellFire;
    public List<GameObject> listEffHellFire = new();

    protected override void Awake() => Instance = this;

    public static void CallEffectPowerUpStatic(Vector3 position) => Instance?.CallEffectPowerUp(position);

    public static void CallEffectHellFireStatic(Vector3 position) => Instance?.CallEffectHellFire(position);

    public void CallEffectPowerUp(Vector3 position) => Show(listEffPowerUp, effPowerUpSource, position);

    public void CallEffectHellFire(Vector3 position) => Show(listEffHellFire, effSourceHellFire, position);

    private static void Show(List<GameObject> pool, GameObject? source, Vector3 position)
    {
        var effect = pool.Find(static e => e == null || !e.activeSelf);
        if (effect == null)
        {
            if (source == null) return;
            effect = Instantiate(source);
            pool.Add(effect);
        }
        effect.SetActive(true);
        effect.transform.position = position;
    }
}
