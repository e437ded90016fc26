using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Guns;

/// <summary>
/// The drag object of a purchase: it follows the finger over the battlefield with a range preview tinted
/// white over a free land spot and red elsewhere, and when the finger is lifted far enough from where it
/// appeared, over a free spot, it hands its hidden gun over to the guns' parent. Either way it then hides the
/// land spots and destroys itself, so a tap on a buy button costs nothing.
/// </summary>
public class FireCreackerCalledFirst : Behaviour
{
    /// <summary>A drop nearer than this to where the drag began is a tap, not a placement.</summary>
    public const float MinDrag = 0.5f;
    public const string ZoomCameraName = "CameraZoomMove";
    public const string GunNamePrefix = "FireCreacker";

    /// <summary>Raised when a placement succeeds (the items' drag flows set it).</summary>
    [NotCopied] public Action? checkMoveObjDelegate;
    public AudioClip? clipPut;
    /// <summary>Played, with a red flash of the range circle, when a real drag ends off a free spot.</summary>
    public AudioClip? clipRefused;
    /// <summary>The real gun, a hidden child.</summary>
    public GameObject? fireCreackObject;
    /// <summary>The range preview circle, tinted by the spot test.</summary>
    public GameObject? fireCreackSphere;
    public float radius;
    public Camera? cameraRRRR;
    public GameObject? fireCreackEffect;
    /// <summary>The land spots' layers: a spot must be found on them.</summary>
    public int layerMaskForbid;
    /// <summary>Guns placed through drag objects in this process; never reset, so names stay unique across battles.</summary>
    public static int numberFireCracker;
    public bool isFist = true;
    public Vector3 posAppear;
    public Vector3 mousePosition;
    public Collider2D? colliLandPutFireCracker;

    [NotCopied] private readonly List<Collider2D> guns = new();

    public static readonly Color ValidTint = new(1, 1, 1, 1);
    public static readonly Color InvalidTint = new(1, 0, 0, 1);

    protected override void Start()
    {
        EnemyMoveController.Instance?.OnOffLandPutFireCracker(true);
        // The battle scene tags the zoom camera itself as main; a rig holding it as a child works as well.
        cameraRRRR = DragFinger.ZoomCamera();
        if (ParentFireCreacker.isMap1) GameController.instan!.OffHandTest();
    }

    /// <summary>Started from a key rather than a press: with no finger down it follows the pointer, and the next click drops it.</summary>
    public bool followsPointer;

    protected override void Update()
    {
        if (!DragFinger.Follow(transform, cameraRRRR, ref isFist, ref posAppear, out mousePosition, out _, followsPointer)) return;
        CallFireCreack(mousePosition);
    }

    private static bool Lifted(Touch touch) => touch.phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>Tints the preview by the spot test; on release, places.</summary>
    public virtual void CallFireCreack(Vector3 posMouse)
    {
        var sphere = fireCreackSphere?.GetComponent<SpriteRenderer>();
        if (sphere != null) sphere.color = SpotIsFree() ? ValidTint : InvalidTint;
        if (Input.touchCount == 0 || !Lifted(Input.GetTouch(0))) return;
        // A refused drop has its own sound.
        if (SetCannonInPos(posMouse, true)) CallSoundPlaySingle(clipPut);
    }

    /// <summary>A land spot under the circle and no shown gun on it (a sold gun is hidden, so its spot is free).</summary>
    public bool SpotIsFree()
    {
        var p = new Vector2(transform.position.X, transform.position.Y);
        colliLandPutFireCracker = Physics2D.OverlapCircle(p, radius, layerMaskForbid);
        Physics2D.OverlapCircleNonAlloc(p, radius, guns, LayerMask.GetMask("FireCreacker"));
        return colliLandPutFireCracker != null && guns.Count == 0;
    }

    /// <summary>
    /// Places the gun on the spot under the drag object (its own position, not <paramref name="posMouse"/>), when
    /// the spot is free and the drag was long enough; then hides the spots and destroys the drag object.
    /// False when a real drag ended off a free spot (refused).
    /// </summary>
    public bool SetCannonInPos(Vector3 posMouse, bool hasMoney)
    {
        var land = SpotIsFree() ? colliLandPutFireCracker : null;
        var dragged = Vector3.Distance(transform.position, posAppear) > MinDrag;
        var refused = land == null && dragged;
        if (refused) Refuse();
        if (land != null && dragged)
        {
            Debug.Log("colliLandPutFireCracker: " + land);
            Debug.Log("colliLandPutFireCracker parent: " + land.transform.parent);
            GameData.objPutFireCracker = land.transform.parent?.gameObject;
            checkMoveObjDelegate?.Invoke();
            numberFireCracker++;
            if (fireCreackObject != null) HandOver(fireCreackObject, land, hasMoney);
        }
        EnemyMoveController.Instance?.OnOffLandPutFireCracker(false);
        if (colliLandPutFireCracker == null && GameController.instan != null && !GameController.instan.isOffHand && ParentFireCreacker.isMap1) GameController.instan.OnHandTest();
        Destroy(gameObject);
        return !refused;
    }

    /// <summary>A drop that places nothing says so: the circle flashes red where it was let go, with a short sound.</summary>
    private void Refuse()
    {
        if (fireCreackSphere?.GetComponent<SpriteRenderer>() is { } circle) RefusedDropFlash.Leave(circle);
        CallSoundPlaySingle(clipRefused);
    }

    private void HandOver(GameObject gun, Collider2D land, bool hasMoney)
    {
        gun.name = GunNamePrefix + numberFireCracker;
        gun.transform.SetParent(transform.parent);
        // On the spot's centre: the gun then covers its whole spot, and two guns never share one.
        var centre = land.transform.position;
        gun.transform.position = new Vector3(centre.X, centre.Y, gun.transform.position.Z);
        var parentFireCreacker = gun.GetComponent<ParentFireCreacker>();
        if (parentFireCreacker != null) parentFireCreacker.hasMoney = hasMoney;
        gun.SetActive(true);
        if (fireCreackEffect == null) return;
        fireCreackEffect.transform.SetParent(gun.transform);
        fireCreackEffect.SetActive(true);
    }

    public void CallSoundPlaySingle(AudioClip? clip) => SoundManager.Instance?.PlaySingle(clip);
}
