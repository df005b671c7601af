namespace RagdollArena.Platform.Scene;

/// <summary>Layer names and numbers (0-31) of one engine. Layer 0 is "Default".</summary>
public sealed class LayerTable
{
    private readonly string?[] names = new string?[32];

    internal LayerTable() => names[0] = "Default";

    /// <summary>Names a layer number. Re-naming a number replaces its old name.</summary>
    public void Define(int number, string name)
    {
        if ((uint)number > 31) throw new ArgumentOutOfRangeException(nameof(number), "Layers are numbered 0-31.");
        for (int i = 0; i < 32; i++)
            if (i != number && names[i] == name) throw new ArgumentException($"Layer name '{name}' is already layer {i}.", nameof(name));
        names[number] = name;
    }

    /// <summary>The number of a named layer, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer number, or an empty text.</summary>
    public string LayerToName(int number) => (uint)number <= 31 ? names[number] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
