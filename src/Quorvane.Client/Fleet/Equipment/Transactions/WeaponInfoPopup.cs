/*
 * Shows what a shell does, with its text and figures worked out for a given captain or starbase.
 * The shorter Show sends anything that is not a shell to ShopItemInfoPopup and passes shells on to
 * the longer one, which opens the popup and calls Init. Init then fills whatever parts the layout
 * has.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>What a shell does: its picture and count, its description and its properties, buffed for a general or starbase.</summary>
public class WeaponInfoPopup : Behaviour
{
    public const string PopupName = "Hangar/WeaponInfoPopup";

    [Wired(Optional = true)]
    internal ProductInfoView? _productInfo;

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    [Wired(Optional = true)]
    internal SceneObject? _countParent;

    [Wired(Optional = true)]
    internal StorageSlotView? _slot;

    [Wired(Optional = true)]
    internal ShellPropertiesView? _properties;

    /// <summary>Says that the figures are no captain's, where the window is about a shell on no ship.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _noCaptainNote;

    public static void Show(EntityType shell, int quantity, long baseId, long lordId, bool isStarbase, long playerId)
    {
        if (Entity.EntityTypeToCategory(shell) == EntityCategory.Shell)
            Show(shell, quantity, baseId, lordId, isStarbase, playerId, null);
        else
            ShopItemInfoPopup.ShowInfoPopup(new ShopCountableLot(shell, quantity, isInShop: false));
    }

    /// <summary>
    /// Does not check the category, so a caller that may hold something other than a shell should
    /// use the shorter overload. The custom buffs reach both the description and the properties.
    /// </summary>
    public static void Show(
        EntityType shell,
        int quantity,
        long baseId,
        long lordId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs
    ) =>
        PopUpController
            .Instance.showPopUp(PopupName)
            ?.GetInChildren<WeaponInfoPopup>()
            ?.Init(shell, quantity, baseId, lordId, isStarbase, playerId, customBuffs);

    public void Init(
        EntityType shell,
        int quantity,
        long baseId,
        long lordId,
        bool isStarbase,
        long playerId,
        List<Buff>? customBuffs
    )
    {
        // A quantity of 0 or less hides the count; WeaponTransactionView passes -1 to get this.
        _countParent?.SetActive(quantity > 0);
        _productInfo?.Init(shell, quantity);
        _slot?.Init(new ShopCountableLot(shell, quantity, isInShop: false), false, null, null);
        _description?.Text = WeaponVisualizationConfig.GetWeaponDescription(
            shell,
            baseId,
            lordId,
            isStarbase,
            playerId,
            customBuffs
        );
        _properties?.Show(shell, baseId, lordId, isStarbase, playerId, customBuffs);
        // A negative lordId alone is not enough: -1 with isStarbase false shows the note, while -1
        // with isStarbase true keeps it hidden.
        _noCaptainNote?.SetActive(lordId < 0 && !isStarbase);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
