namespace Quorvane.Content;

/// <summary>The buttons that the send windows share.</summary>
static class MissionButtons
{
    /// <summary>Sends the mission faster for the deuterium shown on it, with its waiting cover.</summary>
    public static Node Faster(string handler, out LabelWidget price, out WaitingArrowWithBlackout waiting)
    {
        var amount = Caption();
        var indicator = Waiting(0.5f);
        (price, waiting) = (amount, indicator);
        return Stack(
            Button(
                    Row(
                            Icon(Glyph.FastForward).Size(20),
                            Caption("SEND_SPIES_FASTER"),
                            Icon(Glyph.Water).Size(18).Tint(Hues.Deuterium),
                            amount
                        )
                        .Gap(4),
                    handler
                )
                .Width(200),
            indicator
        );
    }
}
