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

    public Contact(Collider2D x, Collider2D y, bool xStays, bool yStays)
    {
        if (x.instanceId < y.instanceId) { a = x; b = y; aStays = xStays; bStays = yStays; }
        else { a = y; b = x; aStays = yStays; bStays = xStays; }
        aId = a.instanceId;
        bId = b.instanceId;
        isNew = false;
    }
}
