using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Core;

public class TypeLookupTests
{
    private sealed class Marker : Behaviour { public string label = ""; }

    /// <summary>
    /// Lookups of a sealed type read an index of that type: they must answer as the walk of the scene does (objects in
    /// creation order, each object's components in order, hidden and destroyed ones left out), copies included.
    /// </summary>
    [Fact]
    public void SealedTypesAreFoundInSceneOrderThroughLateAddsHidingDestroysAndCopies()
    {
        using var t = new TestHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        var hidden = new GameObject("hidden");
        Assert.Empty(EngineObject.FindObjectsOfType<Marker>());
        Assert.Null(EngineObject.FindObjectOfType<Marker>());

        c.AddComponent<Marker>().label = "c";
        b.AddComponent<Marker>().label = "b1";
        a.AddComponent<Marker>().label = "a";
        b.AddComponent<Marker>().label = "b2";
        hidden.AddComponent<Marker>().label = "hidden";
        hidden.SetActive(false);
        var copy = EngineObject.Instantiate(b);
        copy.GetComponents<Marker>()[0].label = "copy1";
        copy.GetComponents<Marker>()[1].label = "copy2";
        Assert.Equal(["a", "b1", "b2", "c", "copy1", "copy2"], EngineObject.FindObjectsOfType<Marker>().Select(m => m.label));

        EngineObject.Destroy(b.GetComponents<Marker>()[0]);
        EngineObject.Destroy(a);
        t.Step();
        hidden.SetActive(true);
        Assert.Equal(["b2", "c", "hidden", "copy1", "copy2"], EngineObject.FindObjectsOfType<Marker>().Select(m => m.label));
        Assert.Equal("b2", EngineObject.FindObjectOfType<Marker>()!.label);
    }
}
