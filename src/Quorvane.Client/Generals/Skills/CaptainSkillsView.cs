/*
 * Shows one captain at a time and follows his changes. SetObservedCaptain swaps the captain and
 * draws him, and each notice from him redraws the trees and points. The subscription is held only
 * while the tab is active: enabling adds it and disabling removes it, so both hooks and the setter
 * must stay in step.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>The skills tab of the captain window: his three skill trees, his free points and the reset of his skills.</summary>
public class CaptainSkillsView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal SkillTreeView? _weaponSkills,
        _leadershipSkills,
        _pilotingSkills;

    [Wired(Optional = true)]
    internal LabelWidget? _freeSkillPoints;

    [Wired(Optional = true)]
    internal SceneObject? _actionButtonsParent;

    [Wired(Optional = true)]
    internal SkillTabsAvailability? _tabs;

    internal List<SceneObject> _hideOnNotControlledCap = [];

    LordInfo? _observedLord;

    /// <summary>
    /// Gives -1 when no captain is set.
    /// </summary>
    public long ShownCaptainId => _observedLord?.Id ?? -1;

    public void SetObservedCaptain(LordInfo? captain)
    {
        // The old captain is let go before the field changes; afterwards he could no longer be
        // reached, and his notices would go on redrawing this tab.
        _observedLord?.RemoveObserver(this);
        _observedLord = captain;
        if (captain == null)
            return;
        // An inactive tab is drawn but not subscribed here, because EnableHook subscribes it when
        // it comes up.
        if (SceneObject.IsActiveInScene)
            captain.AddObserver(this);
        _tabs?.Show(captain);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_observedLord is not { } captain)
            return;
        _freeSkillPoints?.Text = captain.freeSkillPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The action buttons need both: the captain is the player's own and his equipment may be
        // changed now.
        bool controlled = captain.IsOwn && captain.EquippingAllowed;
        _actionButtonsParent?.SetActive(controlled);
        _weaponSkills?.Show(captain, captain.ShowableWeaponSkills, TreeSkillCategory.WEAPON);
        _leadershipSkills?.Show(captain, captain.ShowableLeadershipSkills, TreeSkillCategory.LEADERSHIP);
        _pilotingSkills?.Show(captain, captain.ShowablePilotSkills, TreeSkillCategory.PILOT);
        _hideOnNotControlledCap.SetAllActive(captain.EquippingAllowed);
    }

    public void InitView() { }

    public void OnResetSkillsClicked()
    {
        if (_observedLord != null)
            GeneralController.ResetSkillsPressed(_observedLord);
    }

    public void OnFireCaptainClicked()
    {
        if (_observedLord != null)
            GeneralController.DismissPressed(
                _observedLord,
                dismissed =>
                {
                    // The window stays open unless the dismissal went through.
                    if (dismissed)
                        PopUpController.Instance.closePopup();
                }
            );
    }

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        _observedLord?.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook() => _observedLord?.RemoveObserver(this);
}
