namespace Quarn.Engine;

/// <summary>The named layers by which cameras and physics queries pick objects.</summary>
public static class Layers
{
    public const int Everything = ~0;

    private static readonly List<string> names = ["Default"];

    /// <summary>The layer's number. A layer comes into being when it is first named.</summary>
    public static int FromName(string name)
    {
        if (!names.Contains(name)) names.Add(name);
        return names.IndexOf(name);
    }

    public static int Mask(string name) => 1 << FromName(name);

    internal static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
