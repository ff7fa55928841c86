namespace Quorvane.Sandbox;

/// <summary>
/// The traders' choices, drawn from the player's account and the instant, so that the same world at the same time
/// always makes the same ones.
/// </summary>
public sealed class TraderDice(Guid account, long instant, string purpose)
{
    ulong _state = Seed(account, instant, purpose);

    /// <summary>A number from 0 up to, and not including, the bound.</summary>
    public int Next(int bound) => bound <= 1 ? 0 : (int)(Step() % (ulong)bound);

    public int Between(int least, int most) => least + Next(most - least + 1);

    /// <summary>True about once in so many draws.</summary>
    public bool OneIn(int times) => Next(times) == 0;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    static ulong Seed(Guid account, long instant, string purpose)
    {
        ulong seed = (ulong)instant;
        foreach (byte part in account.ToByteArray())
            seed = Mix(seed ^ part);
        foreach (char letter in purpose)
            seed = Mix(seed ^ letter);
        return seed;
    }

    ulong Step() => Mix(_state += 0x9E3779B97F4A7C15UL);

    static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }
}
