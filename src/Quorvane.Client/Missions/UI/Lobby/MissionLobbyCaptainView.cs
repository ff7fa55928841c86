using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>A general in a mission battle's lobby; the player's own can be chosen for the fight or equipped.</summary>
public class MissionLobbyCaptainView : Behaviour
{
    [Wired]
    internal CaptainView _capViewTemplate = null!;

    [Wired]
    internal SceneObject capViewParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? selectButtonParent,
        equipButtonParent,
        _unknownParent;

    internal CaptainView? capView;

    public LordInfo? cap { get; private set; }
    public bool selected { get; private set; }

    public long ShownCapId => capView?.ShownCaptainId ?? -1;

    public void Show(LordInfo general, bool selected)
    {
        cap = general;
        if (capView is null)
        {
            _capViewTemplate.SceneObject.SetActive(false);
            capView = ClassUtils.Instantiate(_capViewTemplate, capViewParent.Transform);
            capView.Transform.LocalPosition = Vector3.Zero;
            capView.Transform.LocalRotation = Quaternion.Identity;
            capView.Transform.LocalScale = Vector3.One;
            capView.SceneObject.SetActive(true);
            capView.SetForMission();
        }
        capView.SetObservedCaptain(general);
        // The other side's generals may be hidden from the player: a mark stands in for the empty card.
        capViewParent.SetActive(!general.IsUnknown);
        _unknownParent?.SetActive(general.IsUnknown);
        SetSelection(selected);
    }

    public void SetSelection(bool selected)
    {
        this.selected = selected;
        bool own = cap?.IsOwn == true;
        selectButtonParent?.SetActive(own && !selected);
        equipButtonParent?.SetActive(own && selected);
    }

    /// <summary>
    /// Opens the captain's own window, where he is armed from the storage of the base he stands on, whichever base is
    /// on screen; one who can't be armed now is shown with the reason.
    /// </summary>
    public void OnEquipPressed()
    {
        if (cap is null)
            return;
        CaptainPopup.ShowPopup(cap);
        if (
            !cap.EquippingAllowed
            && !CaptainDisabledAlert.GetCaptainAvailableForBattle(cap, false, BattleType.None, null, 0, out var cause)
        )
            PopUpController.Instance.showAlertWithMessageKey(CaptainDisabledAlert.CauseToLocalizationKey(cause));
    }

    public void OnSelectPressed()
    {
        if (cap is not null)
            MissionBattleLobbyView.Instance?.OnSelectionChanged(cap);
    }
}
