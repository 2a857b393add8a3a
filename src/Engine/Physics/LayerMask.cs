namespace Vexa.Engine;

/// <summary>A set of layers (bit n = layer n), with the process-wide table of layer names.</summary>
public struct LayerMask
{
    private static readonly string[] Names = CreateNames();
    private static readonly object Gate = new();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames ?? Array.Empty<string>())
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        lock (Gate) return Array.IndexOf(Names, layerName);
    }

    /// <summary>The name of a layer, or "" when it has none or is out of range.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= 32) return "";
        lock (Gate) return Names[layer];
    }

    /// <summary>Names a user layer (3 and 6..31); the built-in layers keep their names.</summary>
    public static bool SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= 32 || layer is 0 or 1 or 2 or 4 or 5) return false;
        lock (Gate) Names[layer] = name ?? "";
        return true;
    }

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public override readonly string ToString() => $"LayerMask({value})";
}
