namespace Quorvane.Engine;

/// <summary>The 32 layers by which cameras, lights and ray casts choose objects. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = ~0;

    const int FirstNamed = 16;
    static readonly List<string> Names = [];

    /// <summary>The number of a named layer. A new name takes the next free number from 16 on; lower ones go by number.</summary>
    public static int Named(string name)
    {
        if (name == nameof(Default))
            return Default;
        // A name means the same layer in every session, and sessions may name one at once.
        lock (Names)
        {
            if (!Names.Contains(name))
                Names.Add(
                    FirstNamed + Names.Count < 32 ? name : throw new InvalidOperationException("No layer is free.")
                );
            return FirstNamed + Names.IndexOf(name);
        }
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask >> layer & 1) != 0;
}
