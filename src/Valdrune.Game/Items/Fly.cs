/*
 * Carries out one air strike, from entering the field to leaving it. FlyCallFirst sets the
 * position, heading and posWhenClickUp before it activates the object, so Start only has to detach
 * it and start the lifetime timer. Update then moves it every frame and releases the prepared
 * shells one by one through CartrigdeFly, until the array is used up.
 */
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Audio;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Items;

/// <summary>
/// The helicopter: it flies straight ahead and, while within <see cref="sphereFireFlight"/> of the marked point,
/// drops a shell every <see cref="timePluseCartrige"/> seconds somewhere around it. It leaves 5 s after its
/// last shell, or 18 s after it came, whichever is first.
/// </summary>
public sealed class Fly : Behaviour
{
    private const float LifeSeconds = 18f, AfterLastShellSeconds = 5f;

    public Vector3 posWhenClickUp;
    public AudioClip? clipFlyFly;
    public float minDistan = ItemTuning.HeliSpreadMin;
    public float maxDistan = ItemTuning.HeliSpreadMax;
    public float speedMoveFlight = ItemTuning.HeliSpeed;
    public float sphereFireFlight = ItemTuning.HeliFireDistance;
    public float speedMoveCartrigdeFlight = ItemTuning.HeliShellSpeed;
    public float damageCartrigdeFlight = ItemTuning.HeliShellDamage;
    public float timePluseCartrige = ItemTuning.HeliShellSeconds;
    /// <summary>The shells, hidden children.</summary>
    public GameObject?[] cartrigdeFlightObject = [];
    public int countCartrigded;
    public float t;
    public bool isUpdate;

    protected override void Start()
    {
        // Detach first: as a child, the helicopter would be deactivated along with the drag
        // object.
        var drag = transform.parent;
        transform.SetParent(null);
        drag?.gameObject.SetActive(false);
        SoundManager.Instance?.PlaySingle(clipFlyFly);
        Invoke(nameof(SetOffThis), LifeSeconds);
    }

    protected override void Update()
    {
        // Forward is the local up axis, which is why FlyCallFirst subtracts 90 degrees from the
        // heading.
        transform.position += transform.up * (speedMoveFlight * Time.deltaTime);
        if (isUpdate) return;
        if (countCartrigded >= cartrigdeFlightObject.Length)
        {
            Debug.Log("Het ten lua");
            Invoke(nameof(SetOffThis), AfterLastShellSeconds);
            // Stops later frames from scheduling the exit again; the movement above still runs.
            isUpdate = true;
            return;
        }
        var p = transform.position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(posWhenClickUp.X, posWhenClickUp.Y)) > sphereFireFlight || Time.time <= t) return;
        t = Time.time + timePluseCartrige;
        var shell = cartrigdeFlightObject[countCartrigded];
        // Advances before the shell is checked, so an empty slot costs one interval instead of
        // blocking the rest.
        countCartrigded++;
        if (shell?.GetComponent<CartrigdeFly>() is not { } fly) return;
        fly.speedMove = speedMoveCartrigdeFlight;
        fly.posTarget = posWhenClickUp + new Vector3(GameRandom.Range(minDistan, maxDistan), GameRandom.Range(minDistan, maxDistan), 0);
        fly.damage = damageCartrigdeFlight;
        // Unparented so that the shell neither moves with the helicopter nor disappears when it is
        // hidden.
        shell.transform.SetParent(null);
        shell.SetActive(true);
    }

    public void SetOffThis() => gameObject.SetActive(false);
}
