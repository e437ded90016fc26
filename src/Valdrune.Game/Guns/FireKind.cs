namespace Valdrune.Game.Guns;

/// <summary>
/// What every gun kind shares: its kind number, the per-level tables refilled from the balance tables, the
/// selected kind set before the menu opens, and one frame = pick target, common upkeep, then the kind's own fire step.
/// </summary>
public abstract class FireKind : ParentFireCreacker, UpdateInforInterface
{
    public int indexFC;

    protected override void Start()
    {
        InforUpdate();
        base.Start();
    }

    /// <summary>The kind becomes the one last selected before the base opens the menu, whose first refresh is at once.</summary>
    protected override void OnTouchBegan()
    {
        GameData.indexChooseFC = indexFC;
        base.OnTouchBegan();
    }

    public void InforUpdate() => GunLevelTables.Fill(this, indexFC);

    protected override void Update()
    {
        ChooseFeature();
        CommonFireCreacker();
        FireStep();
    }

    /// <summary>The kind's firing for this frame: bursts of shots, or a beam on a repeat.</summary>
    protected abstract void FireStep();
}
