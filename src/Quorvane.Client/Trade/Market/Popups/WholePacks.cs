using System.Globalization;

namespace Quorvane.Client.Trade;

/// <summary>The rule by which every market quantity is whole packs, under a bound of its own.</summary>
public static class WholePacks
{
    /// <summary>
    /// A request inside the first pack becomes one whole pack when the condition holds, else none; every other request is
    /// rounded down to whole packs and held under the bound.
    /// </summary>
    public static long Of(long requested, long packSize, long bound, bool firstPackAllowed)
    {
        long pack = Math.Max(1, packSize);
        if (requested >= 1 && requested <= pack)
            return firstPackAllowed ? pack : 0;
        return Math.Clamp(pack * (requested / pack), 0, Math.Max(0, bound - bound % pack));
    }

    /// <summary>A typed whole number; anything else leaves the last valid value.</summary>
    public static long Parse(string? text, long last) =>
        long.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : last;
}
