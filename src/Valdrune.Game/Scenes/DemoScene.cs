/*
 * Builds a demonstration scene entirely in code, with no saved layout. Build sets up the main
 * camera and the fixed pictures and texts, then hands over to one method for each moving or
 * clickable group. The Sprite and Text helpers create an object and return its component, so
 * callers can go on adjusting it. Motion comes from the DemoWander, DemoGauges and DemoButton
 * behaviours, which get their references here. Some groups find earlier ones by object name, so
 * names and build order matter.
 */
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Scenes.Demo;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>
/// A small scene that runs the whole stack end to end: painted sprites in the three draw modes, rich and
/// outlined text, a body on the move followed by a second camera, gauges driven by a routine, sparks,
/// and a button that answers a click with a sound and a count.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 2.4f;
        cam.backgroundColor = new Color(0.13f, 0.2f, 0.26f);

        var ground = Sprite("Ground", DemoArt.Tile(), new Vector2(0, -1.95f), -10);
        ground.drawMode = SpriteDrawMode.Tiled;
        // The main view is 2 × 2.4 = 4.8 units high, so with a centred pivot this strip runs from
        // -2.4, the bottom edge, up to -1.5. Its 8.8 width slightly exceeds a 16:9 view, about
        // 8.53.
        ground.size = new Vector2(8.8f, 0.9f);

        Text("Title", "Valdrune 2", new Vector2(0, 1.95f), 56, bold: true, outline: 0.035f);
        Text("Subtitle", "engine demo · <color=#FFD24A>sprites</color>, <color=#7FD8FF>text</color> and <size=20>sound</size>",
            new Vector2(0, 1.42f), 24);

        var panel = Sprite("Panel", DemoArt.Panel(), new Vector2(-2.75f, 0.1f), 0);
        panel.drawMode = SpriteDrawMode.Sliced;
        panel.size = new Vector2(2.3f, 1.5f);
        Text("Gold label", "Gold", new Vector2(-2.75f, 0.48f), 26);
        Text("Gold", "<color=#FFD24A>1250</color>", new Vector2(-2.75f, -0.05f), 56, bold: true, outline: 0.03f);

        var tower = Sprite("Tower", DemoArt.Tower(), new Vector2(0.2f, -1.85f), 0);
        var sparks = new GameObject("Sparks");
        sparks.transform.SetParent(tower.transform, false);
        // Local to the tower, so the sparks rise from -1.85 + 1.1 = -0.75 in the world and would
        // move with the tower.
        sparks.transform.localPosition = new Vector3(0, 1.1f, 0);
        var ps = sparks.AddComponent<ParticleSystem>();
        // At 24 a second and 0.9 seconds of life, about 22 sparks exist at once.
        ps.emissionRate = 24;
        ps.startSpeed = 0.9f;
        ps.startLifetime = 0.9f;
        ps.startSize = 0.14f;
        ps.endSize = 0.03f;
        ps.coneAngle = 28;
        ps.gravity = new Vector2(0, -0.6f);
        ps.startColor = new Color(1f, 0.85f, 0.4f);
        // Alpha 0 lets each spark fade out instead of vanishing abruptly.
        ps.endColor = new Color(1f, 0.35f, 0.1f, 0);
        ps.sortingOrder = 2;

        // Walker has to come before the two methods that look it up. Without it Gauges would leave
        // its bar null and the health bar would not move, while PictureCamera would fail on the
        // missing object.
        Walker();
        Gauges();
        Button();
        PictureCamera();
    }

    /// <summary>A second, deeper camera in the top-left corner, following the walker at twice the zoom.</summary>
    private static void PictureCamera()
    {
        var walker = GameObject.Find("Walker")!;
        var go = new GameObject("Picture Camera");
        go.transform.SetParent(walker.transform, false);
        // Being a child of the walker is what makes the camera follow; no script moves it.
        go.transform.localPosition = new Vector3(0, 0.1f, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 0.6f;
        cam.depth = 1;
        // Shares of the screen measured from the bottom left: 0.76 + 0.22 = 0.98 leaves a gap of
        // 0.02 at the top.
        cam.rect = new Rect(0.015f, 0.76f, 0.2f, 0.22f);
        cam.backgroundColor = new Color(0.22f, 0.3f, 0.36f);
    }

    private static SpriteRenderer Sprite(string name, Sprite sprite, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    private static TextMesh Text(string name, string text, Vector2 at, int size, bool bold = false, float outline = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.fontSize = size;
        t.bold = bold;
        t.outlineWidth = outline;
        t.color = new Color(0.98f, 0.96f, 0.9f);
        // Above the sprites of this scene, whose orders run from -10 to 6.
        t.sortingOrder = 10;
        return t;
    }

    private static void Walker()
    {
        var blob = Sprite("Walker", DemoArt.Blob(), new Vector2(-1.5f, -1.25f), 1);
        var body = blob.gameObject.AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(1.2f, 0);
        var wander = blob.gameObject.AddComponent<DemoWander>();
        // The limits are 4.8 units apart, so a crossing at 1.2 units a second takes 4 seconds.
        wander.left = -3.6f;
        wander.right = 1.2f;
        wander.body = body;
        wander.face = blob;
        var back = Sprite("Health back", DemoArt.Bar(fill: false), Vector2.Zero, 5);
        back.transform.SetParent(blob.transform, false);
        // The position is set after parenting, so it counts from the walker and the bar travels
        // with it.
        back.transform.localPosition = new Vector3(0, 0.45f, 0);
        var fill = Sprite("Health", DemoArt.Bar(fill: true), Vector2.Zero, 6);
        fill.transform.SetParent(back.transform, false);
        // Only a starting value: DemoGauges writes the same property each frame, swinging between
        // 0.1 and 1.
        fill.material.SetFloat(SpriteRenderer.FillProperty, 0.7f);
    }

    private static void Gauges()
    {
        var star = Sprite("Star", DemoArt.Star(), new Vector2(3.3f, 1.0f), 1);
        var dial = Sprite("Dial", DemoArt.Dial(), new Vector2(2.3f, 1.0f), 1);
        dial.fillDirection = FillDirection.Radial;
        var gauges = new GameObject("Gauges").AddComponent<DemoGauges>();
        gauges.star = star.transform;
        gauges.dial = dial;
        // The path repeats the object names given in Walker, so renaming one there breaks this
        // lookup without an error.
        gauges.bar = GameObject.Find("Walker/Health back/Health")?.GetComponent<SpriteRenderer>();
    }

    private static void Button()
    {
        var up = DemoArt.Button(pressed: false);
        var plate = Sprite("Button", up, new Vector2(2.8f, -0.35f), 3);
        var box = plate.gameObject.AddComponent<BoxCollider2D>();
        // Taken from the sprite, so the collider keeps matching the picture if the art changes
        // size.
        box.size = up.size;
        Text("Button label", "PRESS", Vector2.Zero, 30, bold: true, outline: 0.02f).transform.SetParent(plate.transform, false);
        var button = plate.gameObject.AddComponent<DemoButton>();
        button.plate = plate;
        button.up = up;
        button.down = DemoArt.Button(pressed: true);
        // Not a child of the plate, unlike the label, so the count does not shrink when the button
        // is pressed.
        button.counter = Text("Clicks", DemoButton.CounterText(0), new Vector2(2.8f, -1.05f), 28);
        button.speaker = plate.gameObject.AddComponent<AudioSource>();
        button.clickSound = new SoundBank().Get(ClipNames.Button);
    }
}
