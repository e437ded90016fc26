namespace Valdrune.Engine.Physics;

/// <summary>Named layers and their bit masks; names are registered by the game's scene builders.</summary>
public static class LayerMask
{
    private static readonly string?[] names = new string?[32];

    public static void SetName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        names[layer] = name;
    }

    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>One layer's mask, without the array a list of names needs (guns and enemies ask as they go).</summary>
    public static int GetMask(string layerName)
    {
        var i = NameToLayer(layerName);
        return i >= 0 ? 1 << i : 0;
    }

    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }
}
