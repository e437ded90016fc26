using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Core;

/// <summary>Lookups by name read an index of names: it must answer as a walk of the scene in creation order would.</summary>
public class FindByNameTests
{
    [Fact]
    public void TheFirstShownObjectOfTheNameInCreationOrderIsFoundThroughRenamesHidingAndDestroys()
    {
        using var t = new TestHost();
        var first = new GameObject("x");
        var second = new GameObject("x");
        var late = new GameObject("y");
        Assert.Same(first, GameObject.Find("x"));

        first.SetActive(false);
        Assert.Same(second, GameObject.Find("x"));
        first.SetActive(true);

        // A newer object renamed to the name comes after the older one; an older one renamed to it comes first.
        late.name = "x";
        first.name = "z";
        Assert.Same(second, GameObject.Find("x"));
        Assert.Same(first, GameObject.Find("z"));
        second.name = "w";
        Assert.Same(late, GameObject.Find("x"));
        first.name = "x";
        Assert.Same(first, GameObject.Find("x"));

        EngineObject.Destroy(first);
        t.Step();
        Assert.Same(late, GameObject.Find("x"));
        Assert.Null(GameObject.Find("z"));

        // A path starts at a shown root of that name.
        var root = new GameObject("root");
        var child = new GameObject("leaf");
        child.transform.SetParent(root.transform);
        var copy = EngineObject.Instantiate(root);
        root.SetActive(false);
        Assert.Same(copy.transform.Find("leaf")!.gameObject, GameObject.Find("root/leaf"));
    }
}
