/*
 * Builds the product lists for the market popups and turns a chosen position back into a product.
 * Fill and Open take their entries from GetTradeProductSelectionData, and TypeAt maps an index
 * through the same Products order, so the configured goods must keep their order between showing a
 * list and reading the choice.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>
/// The goods that the sale and auto-purchase popups choose from: every tradable product with what the base holds of it,
/// in a drop-down list or in the element chooser.
/// </summary>
public static class ProductChoice
{
    const string ChooserAtlas = "MobileIconsAtlas";

    /// <summary>
    /// Builds a new list from the configuration's keys on each read.
    /// </summary>
    static IReadOnlyList<EntityType> Products => [.. MarketConfig.Instance.lotConfigs.Keys];

    /// <summary>
    /// The four lists run in parallel: one index means the same product in each.
    /// </summary>
    public static void GetTradeProductSelectionData(
        long baseId,
        out List<string> icons,
        out List<string> shellBubbles,
        out List<string> texts,
        out List<Func<string>?> counts
    )
    {
        icons = [.. Products.Select(AtlasManager.GetEntityPicName)];
        shellBubbles = [.. Products.Select(AtlasManager.GetWeaponBubblePicName)];
        texts = [.. Products.Select(QuorvaneLocalization.GetCountableTitle)];
        // Counts are functions, so the stock is looked up when one is called; a missing player or
        // base gives 0.
        counts =
        [
            .. Products.Select(type =>
                (Func<string>?)(() => $"{ShownSelection.Player?.GetBaseModel(baseId)?.EntitiesCountOnBase(type) ?? 0}")
            ),
        ];
    }

    public static void Fill(PopupListWithIcons list, long baseId, EntityType selected)
    {
        GetTradeProductSelectionData(baseId, out var icons, out var bubbles, out var texts, out var counts);
        // IndexOf gives -1 for a product not on the list, which Math.Max turns into the first
        // entry.
        list.SetItems(icons, bubbles, texts, counts, Math.Max(0, Products.ToList().IndexOf(selected)));
    }

    public static void Open(long baseId, Action<EntityType> selectedProduct)
    {
        GetTradeProductSelectionData(baseId, out var icons, out var bubbles, out var texts, out var counts);
        ElementSelectionPopup.Show(
            icons,
            bubbles,
            texts,
            counts,
            null,
            -1,
            index => OnProductIndSelected(index, selectedProduct),
            true,
            ChooserAtlas
        );
    }

    public static void OnProductIndSelected(int index, Action<EntityType> selectedProduct) =>
        selectedProduct(TypeAt(index));

    /// <summary>
    /// An index such as -1 gives None, which the sale popup ignores.
    /// </summary>
    public static EntityType TypeAt(int index) =>
        index >= 0 && index < Products.Count ? Products[index] : TradeController.None;
}
