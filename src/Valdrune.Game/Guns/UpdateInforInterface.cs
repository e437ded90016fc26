namespace Valdrune.Game.Guns;

/// <summary>A gun kind that refills its per-level damage and range from the balance tables (at placement and after a permanent upgrade).</summary>
public interface UpdateInforInterface
{
    void InforUpdate();
}
