using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Scenes;

/// <summary>Small builders that keep scene descriptions short: plain objects, pictures, labels and touchable plates.</summary>
public static class SceneKit
{
    /// <summary>The scene's main camera, fitted so the 16:9 design area shows on every window shape.</summary>
    public static Camera MainCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = background;
        go.AddComponent<Valdrune.Game.BattleInterface.HudCameraFit>();
        return camera;
    }

    public static GameObject Obj(string name, Transform? parent, Vector3 localPosition, int layer = GameLayers.Default)
    {
        var go = new GameObject(name) { layer = layer };
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static GameObject Obj(string name, Transform? parent, float x, float y, int layer = GameLayers.Default) =>
        Obj(name, parent, new Vector3(x, y, 0), layer);

    /// <summary>A picture; with a size it is stretched to that many world units whatever the sprite's own size.</summary>
    public static SpriteRenderer Picture(GameObject go, string sprite, int sortingOrder, Vector2? size = null)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SceneAssets.Sprite(sprite);
        sr.sortingOrder = sortingOrder;
        if (size is { } s)
        {
            sr.drawMode = SpriteDrawMode.Sliced;
            sr.size = s;
        }
        return sr;
    }

    public static SpriteRenderer Picture(string name, Transform parent, float x, float y, string sprite, int sortingOrder, Vector2? size = null) =>
        Picture(Obj(name, parent, x, y, parent.gameObject.layer), sprite, sortingOrder, size);

    /// <summary>A text in a bold, outlined face; <paramref name="height"/> is the line height in world units at font size <paramref name="fontSize"/>.</summary>
    public static TextMesh Label(string name, Transform parent, float x, float y, string text, float height, TextAnchor anchor, int sortingOrder, int fontSize = 30)
    {
        var tm = Obj(name, parent, x, y, parent.gameObject.layer).AddComponent<TextMesh>();
        tm.text = text;
        tm.fontSize = fontSize;
        tm.characterSize = height * 100f / fontSize;
        tm.anchor = anchor;
        tm.alignment = anchor is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? TextAlignment.Left
            : anchor is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight ? TextAlignment.Right
            : TextAlignment.Center;
        tm.bold = true;
        tm.outlineWidth = height * 0.08f;
        tm.sortingOrder = sortingOrder;
        return tm;
    }

    /// <summary>A touchable plate with a caption: what the battle buttons hit-test by name.</summary>
    public static GameObject Button(string name, Transform parent, float x, float y, string sprite, Vector2 size, string caption, float captionHeight, int sortingOrder)
    {
        var go = Obj(name, parent, x, y, parent.gameObject.layer);
        Picture(go, sprite, sortingOrder, size);
        go.AddComponent<BoxCollider2D>().size = size;
        Label("Text", go.transform, 0, 0, caption, captionHeight, TextAnchor.MiddleCenter, sortingOrder + 1);
        return go;
    }
}
