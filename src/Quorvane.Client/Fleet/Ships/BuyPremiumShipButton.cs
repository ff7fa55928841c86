/*
 * Switches a premium ship offer between "can be bought" and "owned". A skill arrives through the
 * data observer or directly through UpdateAccessibility, is remembered, and decides which labels
 * show; a click then opens the purchase popup for the remembered skill.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>Offers the premium ship of a piloting skill, or shows that the general owns it already.</summary>
public class BuyPremiumShipButton : BaseDataTypeObserverBehaviour<SkillInfo>
{
    [Wired(Optional = true)]
    internal SceneObject? _upgradeLabel,
        _upgradedLabel,
        _ownedParent;

    [Wired(Optional = true)]
    internal ButtonWidget? _button;

    SkillInfo? _shownSkill;

    public override void DataHasChanged(string key, SkillInfo? data)
    {
        _shownSkill = data;
        // Null data leaves the widgets as they were, but the cleared skill makes OnClick do
        // nothing.
        if (data != null)
            UpdateAccessibility(data);
    }

    public void UpdateAccessibility(SkillInfo shownSkill)
    {
        _shownSkill = shownSkill;
        SceneObject.SetActive(true);
        int index = shownSkill.GetConfig()?.SkillIndInTree ?? 0;
        // A skill without a lord compares as not owned, so the offer is shown.
        bool owned = shownSkill.lord?.IsShipPremiumByInd(index) == true;
        _upgradeLabel?.SetActive(!owned);
        _upgradedLabel?.SetActive(owned);
        _ownedParent?.SetActive(owned);
        _button?.IsEnabled = !owned;
    }

    public void OnClick()
    {
        // Comparing with false lets the click through when no button is wired, since null is not
        // false.
        if (_shownSkill != null && _button?.IsEnabled != false)
            ShowBuyPremiumShipPopup(_shownSkill);
    }

    public static void ShowBuyPremiumShipPopup(SkillInfo bestPilotingSkill) =>
        PopUpController.Instance.showPopUpWithData(BuyPremiumShipPopup.PopupName, bestPilotingSkill);
}
