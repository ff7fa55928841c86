/*
 * Fills the boss part of a slot: Init switches it on and writes the card's level and tritium into
 * whichever labels are wired.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>The level and tritium of a boss card on its slot.</summary>
public class IdentifyableBossCardView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _level,
        _tritiumCount;

    BossCardModel? _bossCard;

    public void Init(ShopCardLot lot)
    {
        SceneObject.SetActive(true);
        // A card of another kind becomes null here, and both labels then show 0 instead of
        // failing.
        _bossCard = lot.Card as BossCardModel;
        _level?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "[FFB300]{0}[-] {1}",
            QuorvaneLocalization.getValue("LEVEL"),
            _bossCard?.level ?? 0
        );
        _tritiumCount?.Text = string.Create(CultureInfo.InvariantCulture, $" {_bossCard?.tritium ?? 0}");
    }
}
