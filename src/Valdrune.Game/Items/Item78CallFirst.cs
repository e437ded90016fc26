using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Items;

/// <summary>
/// The drag object of the two heavy gun items: like a gun purchase it needs a free land spot (tinted white on
/// one, <see cref="colorRed"/> elsewhere) and a drag longer than a tap; then the item stands on the spot.
/// Either way the land spots hide and the drag object is destroyed after the lift.
/// </summary>
public sealed class Item78CallFirst : Behaviour
{
    [NotCopied] public Action? checkMoveObjDelegate;
    public float radius = 0.1f;
    public int layerMaskFireCracker;
    public GameObject? obj_Item78;
    public GameObject? obj_Item78Show;
    public SpriteRenderer? sr_Put;
    public Color colorRed = Color.white;
    public AudioClip? clipPutBomb;
    public Camera? cameraView;
    public Vector3 posAppear;
    public bool isFist = true;

    [NotCopied] private readonly List<Collider2D> guns = new();

    protected override void Start()
    {
        EnemyMoveController.Instance?.OnOffLandPutFireCracker(true);
        cameraView = DragFinger.ZoomCamera();
    }

    protected override void Update()
    {
        if (!DragFinger.Follow(transform, cameraView, ref isFist, ref posAppear, out _, out var lifted)) return;
        var land = FreeSpot();
        if (sr_Put != null) sr_Put.color = land != null ? Color.white : colorRed;
        if (!lifted) return;
        if (land != null && DragFinger.FarEnough(transform.position, posAppear) && obj_Item78 != null)
        {
            checkMoveObjDelegate?.Invoke();
            SoundManager.Instance?.PlaySingle(clipPutBomb);
            // The pad that holds the placement area: the area hides once the drag ends, the pad stays (and rides moving land).
            var area = land.transform.parent ?? land.transform;
            var spot = area.parent ?? area;
            obj_Item78.transform.SetParent(spot);
            var c = land.transform.position;
            obj_Item78.transform.position = new Vector3(c.X, c.Y, obj_Item78.transform.position.Z);
            obj_Item78.SetActive(true);
            obj_Item78Show?.SetActive(false);
        }
        EnemyMoveController.Instance?.OnOffLandPutFireCracker(false);
        Destroy(gameObject);
    }

    /// <summary>The land collider under the drag object when no gun stands there.</summary>
    private Collider2D? FreeSpot()
    {
        var p = new Vector2(transform.position.X, transform.position.Y);
        var land = Physics2D.OverlapCircle(p, radius, layerMaskFireCracker);
        Physics2D.OverlapCircleNonAlloc(p, radius, guns, LayerMask.GetMask("FireCreacker"));
        return land != null && guns.Count == 0 ? land : null;
    }
}
