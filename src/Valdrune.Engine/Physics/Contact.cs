namespace Valdrune.Engine.Physics;

/// <summary>
/// Two colliders in contact, the older first, with whether the contact began this step and whether each side's
/// object had a behaviour listening for a contact going on when the step read it.
/// </summary>
internal struct Contact
{
    public readonly Collider2D a;
    public readonly Collider2D b;
    public readonly long aId, bId;
    public readonly bool aStays, bStays;
    public bool isNew;

    /// <summary>The ids come with the colliders so that making a contact opens neither.</summary>
    public Contact(Collider2D x, long xId, Collider2D y, long yId, bool xStays, bool yStays)
    {
        if (xId < yId) { a = x; b = y; aId = xId; bId = yId; aStays = xStays; bStays = yStays; }
        else { a = y; b = x; aId = yId; bId = xId; aStays = yStays; bStays = xStays; }
        isNew = false;
    }
}
