using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Core;

public class TagTests
{
    /// <summary>Objects a..e made in that order, tagged out of order; c hidden by its parent, d destroyed, e tagged away again.</summary>
    private static GameObject[] Scene(TestHost t)
    {
        var hidden = new GameObject("hidden");
        var objects = "abcde".Select(n => new GameObject(n.ToString())).ToArray();
        foreach (var i in new[] { 4, 3, 2, 1 }) objects[i].tag = "Mark";
        objects[2].transform.SetParent(hidden.transform);
        hidden.SetActive(false);
        EngineObject.Destroy(objects[3]);
        t.Step();
        objects[4].tag = "Other";
        objects[0].tag = "Mark";
        return objects;
    }

    [Fact]
    public void LookupsFindShownLiveObjectsOfTheirTagInCreationOrder()
    {
        using var t = new TestHost();
        var objects = Scene(t);
        Assert.Same(objects[0], GameObject.FindWithTag("Mark"));
        Assert.Equal(new[] { "a", "b" }, GameObject.FindGameObjectsWithTag("Mark").Select(o => o.name));
        Assert.Same(objects[4], GameObject.FindWithTag("Other"));
        Assert.Null(GameObject.FindWithTag("Nothing"));
        objects[0].SetActive(false);
        objects[1].tag = "Untagged";
        Assert.Null(GameObject.FindWithTag("Mark"));
        Assert.Same(objects[1], GameObject.FindGameObjectsWithTag("Untagged").Single());
    }

    /// <summary>Lookups by name read an index of names: they must answer as a walk of the scene in creation order would.</summary>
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
