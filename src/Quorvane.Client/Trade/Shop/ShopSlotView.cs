namespace Quorvane.Client.Trade;

/// <summary>The view of one lot of the shop.</summary>
public class ShopSlotView
{
    const int _minCountBackgroundWidth = 50;

    /// <summary>Widens the plate behind a count to the count's text.</summary>
    public static void ScaleCountBackground(LabelWidget countLabel, SpriteWidget? countBackground) =>
        countBackground?.Size = countBackground.Size with
        {
            X = Math.Max(_minCountBackgroundWidth, (int)countLabel.PrintedSize.X + 10),
        };
}
