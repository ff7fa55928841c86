namespace Quorvane.Engine;

/// <summary>The 32 layers by which cameras, lights and ray casts choose objects. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = ~0;

    const int FirstNamed = 16;

    // Each game numbers the names it meets, so that the games of one process don't use up each other's layers.
    static readonly SessionLocal<List<string>> Names = new(() => []);

    /// <summary>
    /// The number of a named layer in this game. A new name takes the next free number from 16 on; lower ones go by
    /// number.
    /// </summary>
    public static int Named(string name)
    {
        if (name == nameof(Default))
            return Default;
        var names = Names.Value;
        // A game may name one on another thread, where it makes a picture ahead.
        lock (names)
        {
            if (!names.Contains(name))
                names.Add(
                    FirstNamed + names.Count < 32 ? name : throw new InvalidOperationException("No layer is free.")
                );
            return FirstNamed + names.IndexOf(name);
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
