/*
 * Compares the contact events of the physics step with sets worked out independently. Recorder
 * components write their callbacks to one shared list, which shows the order of events across
 * objects. In the crowd test the list is cleared before each step, and Touching then works out
 * from the new positions which pairs should be in contact. Pairs are keyed as smaller id, larger
 * id, so that the events of both sides fall on one key, and ascending ids stand for creation
 * order.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;

namespace Valdrune.Engine.Tests.Physics;

/// <summary>A crowd of moving triggers against a pair-by-pair check: every touching pair, each once a side, in creation order.</summary>
public class CrowdTriggerTests
{
    /// <summary>
    /// Logs the id of its own object's collider first, so the object must have a collider before an
    /// event arrives.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Tests replace this with their shared list before the first step, so no event lands in
        /// the initial one.
        /// </summary>
        public List<(string kind, long self, long other)> log = new();

        protected override void OnTriggerEnter2D(Collider2D other) => log.Add(("enter", GetComponent<Collider2D>()!.instanceId, other.instanceId));
        protected override void OnTriggerStay2D(Collider2D other) => log.Add(("stay", GetComponent<Collider2D>()!.instanceId, other.instanceId));
        protected override void OnTriggerExit2D(Collider2D other) => log.Add(("exit", GetComponent<Collider2D>()!.instanceId, other.instanceId));
    }

    /// <summary>Listens to entering only: it must hear nothing while a contact goes on.</summary>
    private sealed class EnterOnly : Behaviour
    {
        public int enters;
        protected override void OnTriggerEnter2D(Collider2D other) => enters++;
    }

    [Theory]
    // Small shapes in few cells; shapes larger than a cell spanning many; a field across negative and positive cells;
    // a sparse field many times wider than the grid's table, so cells far apart share its buckets.
    [InlineData(150, 0.1f, 0.4f, 3f)]
    [InlineData(80, 0.4f, 2.5f, 6f)]
    [InlineData(200, 0.05f, 0.3f, 12f)]
    [InlineData(300, 1f, 4f, 120f)]
    public void EveryTouchingPairIsReportedOnceASideInCreationOrder(int count, float minSize, float maxSize, float field)
    {
        using var t = new TestHost();
        // Seeded with the count, so each data row replays the same crowd on every run.
        var rng = new Random(count);
        var log = new List<(string kind, long self, long other)>();
        var colliders = new List<Collider2D>();
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i);
            // Maps the random 0 to 1 onto -field to field, so a field of 3 places objects from -3
            // up to 3.
            go.transform.position = new Vector3((rng.NextSingle() * 2 - 1) * field, (rng.NextSingle() * 2 - 1) * field, 0);
            Collider2D c;
            if (i % 4 == 3)
            {
                var box = go.AddComponent<BoxCollider2D>();
                // Box size is a full width while a circle has a radius, hence the doubling to keep
                // both kinds comparable.
                box.size = new Vector2(minSize + rng.NextSingle() * (maxSize - minSize), minSize + rng.NextSingle() * (maxSize - minSize)) * 2;
                go.transform.angle = rng.NextSingle() * 90;
                c = box;
            }
            else
            {
                var circle = go.AddComponent<CircleCollider2D>();
                circle.radius = minSize + rng.NextSingle() * (maxSize - minSize);
                c = circle;
            }
            // Every third collider is solid and every second object has a body, so the crowd also
            // holds pairs that must stay silent: 0 and 6 are both solid, 1 and 5 both lack a body.
            c.isTrigger = i % 3 != 0;
            if (i % 2 == 0) go.AddComponent<Rigidbody2D>().velocity = new Vector2(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1) * 10;
            go.AddComponent<Recorder>().log = log;
            colliders.Add(c);
        }

        var before = new HashSet<(long, long)>();
        for (var step = 0; step < 12; step++)
        {
            log.Clear();
            t.Step();
            // Worked out after the step, since the bodies have moved and the events belong to the
            // new positions.
            var expected = Touching(colliders);
            // Two events a pair means one for each side. A pair found twice through shared cells,
            // or given both an enter and a stay in one step, would count more.
            var heard = log.Select(e => (Math.Min(e.self, e.other), Math.Max(e.self, e.other))).ToList();
            // Both sides hear every event.
            Assert.All(heard.GroupBy(p => p), g => Assert.Equal(2, g.Count()));
            // Enter and stay both mean touching now, so together they must equal the expected set.
            var now = log.Where(e => e.kind != "exit").Select(e => (Math.Min(e.self, e.other), Math.Max(e.self, e.other))).ToHashSet();
            Assert.Equal(expected.OrderBy(p => p), now.OrderBy(p => p));
            // Pairs that touched after the previous step and no longer do must exit, and no
            // others. In the first step the earlier set is empty, so no exit may come.
            Assert.Equal(before.Except(expected).OrderBy(p => p), log.Where(e => e.kind == "exit").Select(e => (Math.Min(e.self, e.other), Math.Max(e.self, e.other))).Distinct().OrderBy(p => p));
            // A contact that goes on must be a stay, so an enter is allowed only for a pair absent
            // before.
            Assert.All(log.Where(e => e.kind == "enter"), e => Assert.DoesNotContain((Math.Min(e.self, e.other), Math.Max(e.self, e.other)), before));
            // Exits first, then the rest, each in creation order of the pair.
            var kinds = log.Select(e => e.kind == "exit" ? 0 : 1).ToList();
            // Sorting must change nothing: kinds of 0, 1, 0 would sort to 0, 0, 1 and fail.
            Assert.Equal(kinds.OrderBy(k => k), kinds);
            foreach (var part in new[] { log.Where(e => e.kind == "exit"), log.Where(e => e.kind != "exit") })
            {
                var order = part.Select(e => (Math.Min(e.self, e.other), Math.Max(e.self, e.other))).ToList();
                Assert.Equal(order.OrderBy(p => p.Item1).ThenBy(p => p.Item2), order);
            }
            // Replaced only after the checks above, which need the previous step's pairs.
            before = expected;
        }
    }

    [Fact]
    public void ABehaviourWithoutAStayHookHearsOnlyTheBeginning()
    {
        using var t = new TestHost();
        var a = new GameObject("a");
        a.AddComponent<CircleCollider2D>().isTrigger = true;
        a.AddComponent<Rigidbody2D>();
        // This object brings both the trigger and the body, so the plain collider on the other one
        // is enough for a contact.
        var listener = a.AddComponent<EnterOnly>();
        var b = new GameObject("b");
        b.AddComponent<CircleCollider2D>();
        t.Step(20);
        Assert.Equal(1, listener.enters);
    }

    [Fact]
    public void IgnoredLayersMakeNoContactsButQueriesStillSeeThem()
    {
        using var t = new TestHost();
        var log = new List<(string kind, long self, long other)>();
        // Leaves the objects where they are created, so all three overlap and only layers decide
        // which pairs meet.
        GameObject Make(string name, int layer)
        {
            var go = new GameObject(name) { layer = layer };
            go.AddComponent<CircleCollider2D>().isTrigger = true;
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<Recorder>().log = log;
            return go;
        }
        var a = Make("a", 8);
        var b = Make("b", 8);
        Make("c", 0);
        // Set before the first step, so the pair never gets to begin a contact.
        Physics2D.IgnoreLayerCollision(8, 8);
        t.Step();
        Assert.True(Physics2D.GetIgnoreLayerCollision(8, 8));
        Assert.DoesNotContain(log, e => e.self == a.GetComponent<Collider2D>()!.instanceId && e.other == b.GetComponent<Collider2D>()!.instanceId);
        // The pairs a-c and b-c remain, each heard on two sides: 2 × 2 = 4.
        Assert.Equal(4, log.Count(e => e.kind == "enter"));
        // The query finds all three, as the ignored layer pair applies to contacts alone.
        Assert.Equal(3, Physics2D.OverlapCircleAll(System.Numerics.Vector2.Zero, 0.1f).Length);
        // Meeting again, the two begin a contact.
        Physics2D.IgnoreLayerCollision(8, 8, false);
        t.Step();
        Assert.Contains(log, e => e.kind == "enter" && e.self == a.GetComponent<Collider2D>()!.instanceId && e.other == b.GetComponent<Collider2D>()!.instanceId);
    }

    /// <summary>Every pair that overlaps with a body on a side and a trigger on a side, by testing each pair.</summary>
    private static HashSet<(long, long)> Touching(List<Collider2D> colliders)
    {
        var pairs = new HashSet<(long, long)>();
        for (var i = 0; i < colliders.Count; i++)
        for (var j = i + 1; j < colliders.Count; j++)
        {
            var (x, y) = (colliders[i], colliders[j]);
            // A contact needs a trigger on at least one side and a body on at least one side,
            // which may be the same side. Ignored layers are not considered, so this fits only
            // scenes that ignore none.
            if (!(x.isTrigger || y.isTrigger) || (x.attachedRigidbody is null && y.attachedRigidbody is null)) continue;
            if (!x.Overlaps(y)) continue;
            pairs.Add((Math.Min(x.instanceId, y.instanceId), Math.Max(x.instanceId, y.instanceId)));
        }
        return pairs;
    }
}
