using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Items;

/// <summary>
/// The drag object of a dropped item (mine, blast, time bomb): it follows the finger and, when the finger is
/// lifted far enough from where it appeared, leaves its hidden object where the finger was. There is no spot
/// test; a tap drops nothing and costs nothing. It hides itself after the lift either way.
/// </summary>
public sealed class BombCalledFirst : Behaviour
{
    /// <summary>Raised once when a drop counts (the creator consumes its item or bomb there).</summary>
    [NotCopied] public Action? checkMoveObjDelegate;
    /// <summary>What is dropped: a hidden child.</summary>
    public GameObject? objOn;
    public AudioClip? clipPutBomb;
    public Camera? cameraCCC;
    public Vector3 mousePosition;
    public bool isFist = true;
    public Vector3 posAppear;

    protected override void Start() => cameraCCC = DragFinger.ZoomCamera();

    protected override void Update()
    {
        if (!DragFinger.Follow(transform, cameraCCC, ref isFist, ref posAppear, out mousePosition, out var lifted) || !lifted) return;
        Decide();
        gameObject.SetActive(false);
    }

    private void Decide()
    {
        if (objOn == null || !DragFinger.FarEnough(transform.position, posAppear)) return;
        var map = GameController.instan?.mapIndex ?? 0;
        if (map == 1 && Tutorial.instan is { isTutorialFinish: false } tutorial)
        {
            // The tutorial's item steps accept only the item its hand shows.
            var accepted = (tutorial.itemClick, objOn.name) is (1, "Item1") or (2, "Item2");
            if (!accepted) return;
            checkMoveObjDelegate?.Invoke();
            Drop();
            tutorial.ClickIndex(tutorial.itemClick == 1 ? TypeTutorial.ChoseItem1ed : TypeTutorial.ChoseItem2ed);
            return;
        }
        checkMoveObjDelegate?.Invoke();
        Drop();
    }

    private void Drop()
    {
        SoundManager.Instance?.PlaySingle(clipPutBomb);
        objOn!.transform.SetParent(null);
        objOn.SetActive(true);
    }
}
