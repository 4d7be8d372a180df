namespace Engine;

/// <summary>
/// A set of the 32 object layers as bits (layer n is bit 1 &lt;&lt; n), plus the table of layer names.
/// Layer 0 is "Default"; the game names the others at start-up. Converts to and from int both ways, so bit
/// operators and comparisons work on the plain value.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    private static readonly string[] names = NewNameTable();

    public int Value;

    public LayerMask(int value) => Value = value;

    public static LayerMask Nothing => new(0);
    public static LayerMask Everything => new(-1);

    public readonly bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    public readonly LayerMask With(int layer) => (uint)layer < LayerCount ? new(Value | 1 << layer) : this;

    public readonly LayerMask Without(int layer) => (uint)layer < LayerCount ? new(Value & ~(1 << layer)) : this;

    /// <summary>The mask of the given layer numbers; numbers outside 0..31 add nothing.</summary>
    public static LayerMask FromLayers(params int[] layers)
    {
        var mask = Nothing;
        foreach (int layer in layers) mask = mask.With(layer);
        return mask;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = Nothing;
        foreach (string name in layerNames) mask = mask.With(NameToLayer(name));
        return mask.Value;
    }

    /// <summary>The number of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        return Array.IndexOf(names, layerName);
    }

    /// <summary>The name of a layer, or "" for an unnamed layer or a number outside 0..31.</summary>
    public static string LayerToName(int layer) => (uint)layer < LayerCount ? names[layer] ?? string.Empty : string.Empty;

    /// <summary>Names a layer (null or "" clears the name). Part of the game's start-up configuration.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        names[layer] = string.IsNullOrEmpty(layerName) ? null : layerName;
    }

    /// <summary>Back to only "Default" named, as at start.</summary>
    public static void ResetLayerNames() => Array.Copy(NewNameTable(), names, LayerCount);

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Equals(LayerMask other) => Value == other.Value;
    public override readonly bool Equals(object obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => Value;
    public override readonly string ToString() => "LayerMask(0x" + Invariant.ToString(Value, "X8") + ")";

    private static string[] NewNameTable()
    {
        var table = new string[LayerCount];
        table[0] = "Default";
        return table;
    }
}
