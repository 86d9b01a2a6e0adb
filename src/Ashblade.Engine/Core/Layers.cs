namespace Ashblade.Engine;

/// <summary>Named physics layers (up to 32). Layer 0 is "Default".</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Count = 32;

    private static readonly string?[] Names = new string?[Count];

    static Layers() => Reset();

    /// <summary>Gives a layer index a name; the game registers its layers once at start-up.</summary>
    public static void Define(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        Names[index] = name;
    }

    /// <summary>The index of a named layer, or −1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    public static string LayerToName(int index) => index is >= 0 and < Count ? Names[index] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names are left out.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0)
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }

    internal static void Reset()
    {
        Array.Clear(Names);
        Names[Default] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[5] = "UI";
    }
}
