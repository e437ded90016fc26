/*
 * Checks cameras against a running test host: what a screen point hits, how screen and world
 * coordinates convert, which renderers a camera sees, and how touches reach objects. The host is
 * created first in each test, and NewCamera and Button then place objects in its scene. Layers tie
 * the two together, because a camera's culling mask holds one layer bit and objects on other
 * layers are skipped. The pixel figures rest on a view of 854 by 480 pixels that spans 4.8 world
 * units in height, so 100 pixels make one unit.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Tests.Core;

namespace Valdrune.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera stands at z -10, in front of objects at z 0, and its mask admits a single layer:
    /// layer 8 gives 1 &lt;&lt; 8 = 256.
    /// </summary>
    private static Camera NewCamera(string name, Vector2 at, int layer, float depth)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, -10);
        var cam = go.AddComponent<Camera>();
        cam.cullingMask = 1 << layer;
        cam.depth = depth;
        return cam;
    }

    private static GameObject Button(string name, Vector2 at, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        return go;
    }

    [Fact]
    public void PointHitThroughEachCameraFindsOnlyThatCamerasControls()
    {
        using var t = new TestHost();
        var field = NewCamera("field", Vector2.Zero, 8, 0);
        var hud = NewCamera("hud", new Vector2(100, 100), 5, 1);
        Button("spot", Vector2.Zero, 8);
        Button("ButtonPause", new Vector2(100, 100), 5);
        // The decoy shares the pause button's position but sits on the field's layer, so the hud
        // hits the right object only if its mask is applied.
        Button("decoy", new Vector2(100, 100), 8);
        var centre = new Vector2(427, 240);
        Assert.Equal("spot", field.HitAtScreenPoint(centre).collider!.name);
        Assert.Equal("ButtonPause", hud.HitAtScreenPoint(centre).collider!.name);
        // Pixel (10, 10) is world (-4.17, -2.3) for the field camera, outside the one-unit box
        // around the origin.
        Assert.Null(field.HitAtScreenPoint(new Vector2(10, 10)).collider);
    }

    [Fact]
    public void ScreenAndWorldConvertBothWaysWithBottomLeftOrigin()
    {
        using var t = new TestHost();
        var cam = NewCamera("c", new Vector2(1, 2), 0, 0);
        var world = cam.ScreenToWorldPoint(new Vector3(854, 480, 0));
        // The top right corner lies 4.27 units right of and 2.4 above the camera centre (1, 2),
        // which gives (5.27, 4.4).
        Assert.Equal(1 + 2.4f * 854 / 480, world.X, 3);
        Assert.Equal(2 + 2.4f, world.Y, 3);
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(854, back.X, 2);
        Assert.Equal(480, back.Y, 2);
    }

    [Fact]
    public void CamerasDrawInDepthOrderEachSeeingItsLayersInView()
    {
        using var t = new TestHost();
        var hud = NewCamera("hud", new Vector2(100, 100), 5, 2);
        var field = NewCamera("field", Vector2.Zero, 8, 0);
        // The hud was created first, so this order can only come from depth.
        Assert.Equal(new[] { field, hud }, t.host.rendering.cameras);
        SpriteRenderer Sprite(string name, int layer, Vector2 at, int order)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = new Vector3(at, 0);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = Valdrune.Engine.Rendering.Sprite.Whole(new Texture(name, 10, 10, new byte[400]));
            sr.sortingOrder = order;
            return sr;
        }
        var top = Sprite("top", 8, Vector2.Zero, 3);
        var bottom = Sprite("bottom", 8, Vector2.Zero, 1);
        // Its order of 9 would put it last, but x = 50 is far beyond the view's half width of
        // 4.27.
        Sprite("offscreen", 8, new Vector2(50, 0), 9);
        Sprite("hudIcon", 5, new Vector2(100, 100), 0);
        Assert.Equal(new[] { bottom, top }, t.host.rendering.Visible(field));
        bottom.enabled = false;
        Assert.Equal(new[] { top }, t.host.rendering.Visible(field));
    }

    [Fact]
    public void TouchHooksReachTheObjectUnderTheFingerAndItsRelease()
    {
        using var t = new TestHost();
        NewCamera("field", Vector2.Zero, 8, 0);
        var probe = Button("spot", Vector2.Zero, 8).AddComponent<Probe>();
        t.input.Touch(0, new Vector2(427, 240));
        t.Step();
        // This pixel is world (2.73, 1.6), off the button, yet the release must still go to the
        // object where the touch began.
        t.input.Touch(0, new Vector2(700, 400));
        t.Step();
        t.input.Release(0);
        t.Step();
        Assert.Equal(new[] { "p:TouchBegan", "p:TouchEnded" }, probe.journal.Where(j => j.StartsWith("p:Touch")));
    }
}
