/*
 * Exercises 2D contacts, spatial queries and body motion on a headless host. Circle builds most of
 * the scenes, and Probe components keep a journal of the callbacks they receive, with entries such
 * as "p:Enter b". Contact events and body motion need a step of the host, whereas overlap and ray
 * queries answer at once for the current transforms, so several tests query without stepping.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Tests.Core;

namespace Valdrune.Engine.Tests.Physics;

public class PhysicsTests
{
    /// <summary>
    /// By default makes a trigger without a body. Two such circles raise no events between them, so
    /// a contact test must ask for a body on one side.
    /// </summary>
    private static GameObject Circle(string name, Vector2 at, float r, int layer = 0, bool trigger = true, bool body = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = r;
        c.isTrigger = trigger;
        if (body) go.AddComponent<Rigidbody2D>();
        return go;
    }

    [Fact]
    public void TriggerEnterStayExitOverFixedStepsAndNoneWhilePaused()
    {
        using var t = new TestHost();
        // The radii add up to 1, so contact lasts while x is between -1 and 1. At speed 5 that
        // begins after 0.4 seconds and lasts another 0.4.
        var mover = Circle("mover", new Vector2(-3, 0), 0.5f, body: true);
        var probe = mover.AddComponent<Probe>();
        var area = Circle("Subway", Vector2.Zero, 0.5f);
        var areaProbe = area.AddComponent<Probe>();
        areaProbe.label = "area";
        mover.GetComponent<Rigidbody2D>()!.velocity = new Vector2(5, 0);

        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            t.Step();
            // Journals hold other callbacks too, so only entries naming the area are kept.
            // Clearing after each step keeps them from being collected twice.
            seen.AddRange(probe.journal.Where(j => j.Contains("Subway")));
            probe.journal.Clear();
        }
        Assert.Equal("p:Enter Subway", seen.First());
        Assert.Equal("p:Exit Subway", seen.Last());
        Assert.Single(seen, s => s.Contains("Enter"));
        Assert.Single(seen, s => s.Contains("Exit"));
        Assert.True(seen.Count(s => s.Contains("Stay")) >= 5);
        // The area has no body of its own and still hears the contact, through the mover's body.
        Assert.Contains("area:Enter mover", areaProbe.journal);

        var still = Circle("still", new Vector2(10, 0), 0.5f, body: true);
        var stillProbe = still.AddComponent<Probe>();
        Time.timeScale = 0;
        // Placed right on top of the still body while time stands, so the overlap exists but no
        // fixed step runs to report it until time resumes.
        Circle("late", new Vector2(10, 0), 0.5f);
        t.Step(20);
        Assert.DoesNotContain(stillProbe.journal, j => j.Contains("Enter"));
        Time.timeScale = 1;
        t.Step();
        Assert.Contains("p:Enter late", stillProbe.journal);
    }

    [Fact]
    public void DisablingAColliderEndsItsContacts()
    {
        using var t = new TestHost();
        var a = Circle("a", Vector2.Zero, 1, body: true);
        var probe = a.AddComponent<Probe>();
        var b = Circle("b", new Vector2(0.5f, 0), 1);
        t.Step();
        b.GetComponent<CircleCollider2D>()!.enabled = false;
        t.Step();
        // The collider is neither moved nor destroyed: switching it off is enough for the next
        // step to report an exit.
        Assert.Equal("p:Exit b", probe.journal.Last(j => j.Contains(" b")));
    }

    [Fact]
    public void OverlapCircleHonoursTheLayerMaskInCreationOrder()
    {
        using var t = new TestHost();
        var e1 = Circle("enemy1", new Vector2(1, 0), 0.2f, layer: 8);
        Circle("spot", new Vector2(0.5f, 0), 0.2f, layer: 9);
        var e2 = Circle("enemy2", new Vector2(-1, 0), 0.2f, layer: 8);
        Circle("far", new Vector2(5, 0), 0.2f, layer: 8);
        // 1 << 8 selects layer 8 alone. The spot on layer 9 lies in reach but is masked out, while
        // the far circle has the right layer but lies beyond 1.5.
        var hits = Physics2D.OverlapCircleAll(Vector2.Zero, 1.5f, 1 << 8);
        Assert.Equal(new[] { e1, e2 }, hits.Select(h => h.gameObject));
        // Without a mask the spot counts as well, giving three hits.
        Assert.Equal(3, Physics2D.OverlapCircleAll(Vector2.Zero, 1.5f).Length);
    }

    [Fact]
    public void PointHitPrefersNearestThenSortingThenNewest()
    {
        using var t = new TestHost();
        var back = Circle("back", Vector2.Zero, 1);
        // A larger z is farther away, so the front circle at z 0 wins.
        back.transform.position = new Vector3(0, 0, 1);
        var front = Circle("front", Vector2.Zero, 1);
        Assert.Same(front, Physics2D.Raycast(Vector2.Zero).collider!.gameObject);
        front.SetActive(false);
        var newer = Circle("newer", Vector2.Zero, 1);
        // With the front one hidden, two circles tie at z 1 and the newer wins.
        newer.transform.position = new Vector3(0, 0, 1);
        Assert.Same(newer, Physics2D.Raycast(Vector2.Zero).collider!.gameObject);
        var sorted = back.AddComponent<Valdrune.Engine.Rendering.SpriteRenderer>();
        // The older circle now has the higher sorting order, which outranks being newer.
        sorted.sortingOrder = 5;
        Assert.Same(back, Physics2D.Raycast(Vector2.Zero).collider!.gameObject);
    }

    [Fact]
    public void RotatedBoxAndMovedCollidersAreFoundAfterTheyMove()
    {
        using var t = new TestHost();
        var go = new GameObject("box");
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(4, 0.2f);
        // Turned upright, the box reaches 2 up and down but only 0.1 sideways, so (0, 1.9) is
        // inside and (1.9, 0) is not.
        go.transform.angle = 90;
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 1.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.9f, 0)));
        // No step follows the move: the query itself must see the new position.
        go.transform.position = new Vector3(20, 20, 0);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 1.9f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(20, 21.9f)));
    }

    [Fact]
    public void CollidersUnderAMovingParentAreFoundWhereTheParentTookThem()
    {
        using var t = new TestHost();
        var carrier = new GameObject("carrier");
        var ferry = new GameObject("ferry");
        var spot = Circle("spot", Vector2.Zero, 0.3f);
        spot.transform.SetParent(carrier.transform);
        // Asked before the parent moves, so that the spot has already been found at its first
        // place and a stale answer would show below.
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));

        carrier.transform.position = new Vector3(5, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(5, 0)));

        // Handed to another parent, the spot follows that one and no longer the first.
        spot.transform.SetParent(ferry.transform);
        // The spot was at (5, 0) when it changed parents and keeps that place, so raising the
        // ferry by 3 takes it to (5, 3).
        ferry.transform.position = new Vector3(0, 3, 0);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(5, 3)));
        carrier.transform.position = new Vector3(-9, 0, 0);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(5, 3)));

        EngineObject.Destroy(spot);
        t.Step();
        // Moving the former parent must not bring the destroyed spot back into the queries.
        ferry.transform.position = Vector3.Zero;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 3)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void BodyVelocitySlowsWithDrag()
    {
        using var t = new TestHost();
        var go = new GameObject("b");
        var body = go.AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(1, 0);
        body.drag = 1;
        t.Step(50);
        // The range surrounds exponential decay at rate 1 over one second, about 0.37, and the
        // distance covered is then about 1 - 0.37 = 0.63.
        Assert.InRange(body.velocity.X, 0.3f, 0.4f);
        Assert.InRange(go.transform.position.X, 0.55f, 0.7f);
    }

    /// <summary>A step keeps a copy of each collider's shape, layer and trigger flag: a change to a live collider must reach it.</summary>
    [Theory]
    [InlineData("radius")]
    [InlineData("offset")]
    [InlineData("trigger")]
    [InlineData("layer")]
    public void ChangingALiveColliderIsSeenByTheNextStep(string change)
    {
        using var t = new TestHost();
        Physics2D.IgnoreLayerCollision(8, 9, true);
        var a = Circle("a", Vector2.Zero, 0.5f, body: true);
        var probe = a.AddComponent<Probe>();
        // At a distance of 3, with radii adding up to 1, the circles start apart in every case, so
        // the first step must report nothing.
        var b = Circle("b", new Vector2(3, 0), 0.5f, layer: change == "layer" ? 9 : 0, trigger: change != "trigger");
        if (change == "layer") a.layer = 8;
        t.Step();
        Assert.DoesNotContain("p:Enter b", probe.journal);
        var c = b.GetComponent<CircleCollider2D>()!;
        switch (change)
        {
            // A radius of 3 around x = 3 reaches back to the origin, where the other circle sits.
            case "radius": c.radius = 3; break;
            // The offset cancels the object's position, putting the circle's centre at the origin
            // while the object stays at 3.
            case "offset": c.offset = new Vector2(-3, 0); break;
            case "trigger": c.isTrigger = true; b.transform.position = new Vector3(0.5f, 0, 0); break;
            // Leaving layer 9 lifts the ignored pairing, and the move brings the circles within
            // reach.
            case "layer": b.layer = 0; b.transform.position = new Vector3(0.5f, 0, 0); break;
        }
        t.Step();
        Assert.Contains("p:Enter b", probe.journal);
    }

    [Fact]
    public void ADestroyedObjectKeepsItsPlaceWhenNewObjectsTakeItsRow()
    {
        using var t = new TestHost();
        var gone = new GameObject("gone");
        var child = new GameObject("child");
        child.transform.SetParent(gone.transform, false);
        gone.transform.position = new Vector3(2, 3, 0);
        // A local (1, 0, 0) under a parent at (2, 3, 0) gives the world position (3, 3, 0)
        // expected at the end.
        child.transform.localPosition = new Vector3(1, 0, 0);
        EngineObject.Destroy(gone);
        t.Step();
        // Creates enough objects to take over freed storage. Had the old references read from it,
        // they would answer (-9, -9, 0).
        for (var i = 0; i < 200; i++) new GameObject("new" + i).transform.position = new Vector3(-9, -9, 0);
        Assert.Equal(new Vector3(2, 3, 0), gone.transform.position);
        Assert.Equal(new Vector3(3, 3, 0), child.transform.position);
    }
}
