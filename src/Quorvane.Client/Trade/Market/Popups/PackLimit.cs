using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.Trade;

/// <summary>
/// The quantity field of a sale or a purchase: goods go in whole packs under a bound, and the field shows the quantity
/// that applies and says why, so that what is put up or bought is what the player sees.
/// </summary>
public static class PackLimit
{
    public const string NoteKey = "MARKET_QUANTITY_HELD";

    /// <summary>
    /// A typed quantity went through the packing setter. Above the bound no further digit brings it back, so the field
    /// takes the applied quantity at once; below it the player may still be typing, and the field keeps his text until
    /// he leaves it (<see cref="ShowAppliedOnLeaving"/>).
    /// </summary>
    public static void Typed(InputWidget? input, long asked, long applied, long bound)
    {
        if (asked > bound && input is { IsSelected: true })
            input.Text = applied.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Once the player leaves the field, the view shows the quantity that applies in it again.</summary>
    public static void ShowAppliedOnLeaving(InputWidget? input, Action updateView)
    {
        if (input != null)
            WidgetListener.Of(input.SceneObject).Selected += (_, selected) =>
            {
                if (!selected)
                    updateView();
            };
    }

    /// <summary>Shows the note while the quantity asked is not the one that applies, naming the pack, the most and it.</summary>
    public static void Tell(LabelWidget? note, long? asked, long applied, long packSize, long bound)
    {
        if (note == null)
            return;
        bool held = asked is { } quantity && quantity != applied;
        note.SceneObject.SetActive(held);
        if (!held)
            return;
        long pack = Math.Max(1, packSize);
        note.Text = string.Format(
            CultureInfo.InvariantCulture,
            QuorvaneLocalization.getValue(NoteKey),
            pack,
            Math.Max(0, bound - bound % pack),
            applied
        );
    }
}
