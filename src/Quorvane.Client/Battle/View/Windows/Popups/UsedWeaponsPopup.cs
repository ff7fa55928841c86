/*
 * Lists weapons with their counts as shop slots cloned from a template, one for each entry of the
 * container. Show passes the container either to the mobile list or to the opened popup's Fill,
 * which rebuilds the slots from scratch.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Battle;

/// <summary>The weapons that a battle cost, or that a robbery took, as shop lots whose information opens on a press.</summary>
public class UsedWeaponsPopup : Behaviour
{
    public const string PopupName = "Battle/UsedWeaponsPopup";

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal GridLayout _table = null!;

    [Wired]
    internal ShopSlotView _itemTemplate = null!;

    [Wired]
    internal ScrollView _panel = null!;

    readonly List<ShopSlotView> _slots = [];

    /// <summary>The mobile layout shows the weapons in the common list of countables instead.</summary>
    public static void Show(EntityContainer weapons, bool isSpentWeapons)
    {
        if (AppGlobalVariables.MobileUI)
        {
            EntityContainerView.ShowWeapons(weapons);
            return;
        }

        // If no popup comes back, or it lacks this component, the weapons are silently not shown.
        PopUpController.Instance.showPopUp(PopupName)?.Get<UsedWeaponsPopup>()?.Fill(weapons, isSpentWeapons);
    }

    public void Close() => PopUpController.Instance.closePopup();

    void Fill(EntityContainer weapons, bool isSpentWeapons)
    {
        _title.Text = QuorvaneLocalization.getValue(isSpentWeapons ? "USED_WEAPONS_TITLE" : "ROBBED_WEAPONS_TITLE");
        _panel.ResetPosition();
        // Slots of an earlier filling go first, or the new weapons would be added after the old
        // ones.
        _slots.ForEach(slot => slot.SceneObject.Destroy());
        _slots.Clear();
        // The template stays hidden, so each copy is switched on by itself below.
        _itemTemplate.SceneObject.SetActive(false);
        foreach (var (type, count) in weapons.Quantities)
        {
            var slot = WidgetTools.AddChild(_table.SceneObject, _itemTemplate.SceneObject).Get<ShopSlotView>()!;
            slot.SceneObject.SetActive(true);
            // The slot is not yet in the list, so the first is named for index 0, the second for
            // 1.
            slot.SceneObject.Name = AppUtils.GetItemName(_slots.Count);
            slot.Init(new ShopCountableLot(type, count, 0, false), false, null, ShopItemInfoPopup.ShowInfoPopup);
            _slots.Add(slot);
        }
        MainLoopInstance.RepositionAfterSmallDelay(_table);
    }
}
