namespace Valdrune.Engine.Physics;

/// <summary>Creation order of a contact's older side, then of the other, so runs repeat exactly.</summary>
internal readonly struct ContactOrder : IComparer<Contact>
{
    public int Compare(Contact x, Contact y)
    {
        var a = x.aId.CompareTo(y.aId);
        return a != 0 ? a : x.bId.CompareTo(y.bId);
    }
}
