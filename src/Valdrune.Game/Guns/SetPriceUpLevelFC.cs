namespace Valdrune.Game.Guns;

/// <summary>Kcoin price of the next permanent upgrade of each gun kind, by its current permanent level.</summary>
public sealed class SetPriceUpLevelFC
{
    public string name = NameEnemyFireCracker.priceUpFC;
    public int[] lis_KcoinFC1 = [];
    public int[] lis_KcoinFC2 = [];
    public int[] lis_KcoinFC3 = [];
    public int[] lis_KcoinFC4 = [];
    public int[] lis_KcoinFC5 = [];
    public int[] lis_KcoinFC6 = [];
}
