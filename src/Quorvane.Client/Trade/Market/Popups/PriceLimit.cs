using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.Trade;

/// <summary>
/// The price field of a sale or an order: a price asked outside the base's range is held to it, and the field shows the
/// price that applies and says why, so that what is posted is what the player sees.
/// </summary>
public static class PriceLimit
{
    public const string NoteKey = "MARKET_PRICE_HELD";

    /// <summary>
    /// A typed price went through the holding setter. Above the range no further digit brings it back, so the field
    /// takes the applied price at once; below it the player may still be typing, and the field keeps his text.
    /// </summary>
    public static void Typed(InputWidget? input, long asked, long applied)
    {
        if (asked > applied && input is { IsSelected: true })
            input.Text = applied.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the note while the price asked is not the one that applies, naming the range and that price.</summary>
    public static void Tell(LabelWidget? note, long? asked, long applied, long min, long max)
    {
        if (note == null)
            return;
        bool held = asked is { } price && price != applied;
        note.SceneObject.SetActive(held);
        if (held)
            note.Text = string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue(NoteKey),
                min,
                Math.Max(min, max),
                applied
            );
    }
}
