using Valdrune.Engine.Core;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// The renderers and cameras of one host, and the sorted draw lists the backend walks: per camera in
/// depth order, the renderers on its layers inside its view, in draw order.
/// </summary>
public sealed class RenderScene
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameraList = new();
    private readonly List<Renderer> drawList = new();
    private readonly List<ParticleSystem> particleSystems = new();

    internal RenderScene() { }

    /// <summary>The interface pass's commands, drawn over every camera.</summary>
    public IReadOnlyList<Gui.GuiCommand> gui { get; internal set; } = [];

    /// <summary>Sorted on every read: depth is a plain field that game code may change at any time, and there are few cameras.</summary>
    public IReadOnlyList<Camera> cameras
    {
        get
        {
            cameraList.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.instanceId.CompareTo(b.instanceId));
            return cameraList;
        }
    }

    public int rendererCount => renderers.Count;

    internal void Add(Renderer r)
    {
        if (r.registered) return;
        r.registered = true;
        r.slot = renderers.Count;
        renderers.Add(r);
        if (r is ParticleSystem ps) particleSystems.Add(ps);
    }

    internal void Remove(Renderer r)
    {
        if (!r.registered) return;
        r.registered = false;
        // Order does not matter here (draw lists are sorted), so a swap keeps removal O(1).
        var last = renderers[^1];
        renderers[r.slot] = last;
        last.slot = r.slot;
        renderers.RemoveAt(renderers.Count - 1);
        if (r is ParticleSystem ps) particleSystems.Remove(ps);
    }

    internal void AddCamera(Camera c)
    {
        if (c.registered) return;
        c.registered = true;
        cameraList.Add(c);
    }

    internal void RemoveCamera(Camera c)
    {
        if (!c.registered) return;
        c.registered = false;
        cameraList.Remove(c);
    }

    internal Camera? MainCamera()
    {
        foreach (var c in cameras)
            if (c.gameObject.tag == "MainCamera") return c;
        return null;
    }

    /// <summary>
    /// What the draw order compares, read once per renderer while culling. The renderer is kept as its slot, so
    /// sorting moves plain values only, and the comparison is the key's own (the sort inlines it).
    /// </summary>
    private struct DrawKey : IComparable<DrawKey>
    {
        public int layer;
        public int order;
        public float z;
        public int texture;
        public long id;
        public int slot;

        public readonly int CompareTo(DrawKey other)
        {
            if (layer != other.layer) return layer.CompareTo(other.layer);
            if (order != other.order) return order.CompareTo(other.order);
            if (z != other.z) return other.z.CompareTo(z);
            // Ties have no order the player can rely on; grouping them by texture lets the backend batch them.
            if (texture != other.texture) return texture.CompareTo(other.texture);
            return id.CompareTo(other.id);
        }
    }

    private DrawKey[] keys = new DrawKey[256];

    /// <summary>The renderers one camera draws this frame, in order. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<Renderer> Visible(Camera camera)
    {
        var view = camera.viewRect;
        var mask = camera.cullingMask;
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var go = r.gameObject;
            if ((mask & (1 << go.layer)) == 0) continue;
            var b = r.bounds;
            if (b.xMax < view.xMin || b.xMin > view.xMax || b.yMax < view.yMin || b.yMin > view.yMax) continue;
            if (n == keys.Length) Array.Resize(ref keys, n * 2);
            keys[n++] = new DrawKey { layer = r.sortingLayer, order = r.sortingOrder, z = go.transform.position.Z, texture = r.textureId, id = r.instanceId, slot = i };
        }
        keys.AsSpan(0, n).Sort();
        drawList.Clear();
        for (var i = 0; i < n; i++) drawList.Add(renderers[keys[i].slot]);
        return drawList;
    }

    internal void TickParticles(float unscaled, float scaled)
    {
        for (var i = particleSystems.Count - 1; i >= 0; i--) particleSystems[i].Tick(unscaled, scaled);
    }
}
