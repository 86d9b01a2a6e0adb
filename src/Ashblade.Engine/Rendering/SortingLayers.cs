namespace Ashblade.Engine;

/// <summary>Named sorting layers, drawn in the order they were defined ("Default" first unless redefined).</summary>
public static class SortingLayers
{
    private static readonly List<string> Order = ["Default"];

    /// <summary>Sets the draw order of the named layers, back to front.</summary>
    public static void Define(params ReadOnlySpan<string> backToFront)
    {
        Order.Clear();
        foreach (string name in backToFront)
        {
            Order.Add(name);
        }
        if (!Order.Contains("Default"))
        {
            Order.Insert(0, "Default");
        }
    }

    /// <summary>Draw rank of a layer; an unknown name draws with "Default".</summary>
    public static int RankOf(string name)
    {
        int i = Order.IndexOf(name);
        return i >= 0 ? i : Order.IndexOf("Default");
    }

    public static IReadOnlyList<string> Names => Order;

    internal static void Reset()
    {
        Order.Clear();
        Order.Add("Default");
    }
}
