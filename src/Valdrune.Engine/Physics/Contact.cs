namespace Valdrune.Engine.Physics;

/// <summary>Two colliders in contact, the older first, with whether the contact began this step.</summary>
internal struct Contact
{
    public readonly Collider2D a;
    public readonly Collider2D b;
    public readonly long aId, bId;
    public bool isNew;

    public Contact(Collider2D x, Collider2D y)
    {
        if (x.instanceId < y.instanceId) { a = x; b = y; }
        else { a = y; b = x; }
        aId = a.instanceId;
        bId = b.instanceId;
        isNew = false;
    }
}
