namespace Driftisle.Platform;

/// <summary>
/// A set of the 32 layers as bits, and the running engine's table of layer names. Masks convert to and from int,
/// so `LayerMask.GetMask("Water")` and `1 << 4` mean the same.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The layer's index, or -1 for an unknown name.</summary>
    public static int NameToLayer(string name)
    {
        string[] names = Names;
        lock (names)
        {
            return string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);
        }
    }

    /// <summary>The layer's name, or an empty string for an unnamed layer.</summary>
    public static string LayerToName(int layer)
    {
        string[] names = Names;
        lock (names)
        {
            return (uint)layer < LayerCount ? names[layer] : string.Empty;
        }
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Names a layer at run time (content and game code name the layers they add).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31; got " + layer + ".");
        }

        string[] names = Names;
        lock (names)
        {
            names[layer] = name ?? string.Empty;
        }
    }

    private static string[] Names => ServiceTable.Current.GetOrAdd<NameTable>().Names;

    // One engine's layer names, the built-in ones to begin with.
    private sealed class NameTable
    {
        public NameTable()
        {
            Array.Fill(Names, string.Empty);
            Names[0] = "Default";
            Names[1] = "TransparentFX";
            Names[2] = "Ignore Raycast";
            Names[4] = "Water";
            Names[5] = "UI";
        }

        public string[] Names { get; } = new string[LayerCount];
    }
}
