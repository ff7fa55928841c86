/*
 * Keeps the player's own name and e-mail on screen. EnableHook subscribes to the rename event and
 * calls ShowOwnData, which requests the personal data and passes the reply to the inherited
 * DataChanged. DataHasChanged is the override that writes such data to the widgets. A rename of
 * the own player runs the same request again, until DisableHook ends the subscription.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>
/// The account window's view of who the player is: his name and e-mail, and the ways to a new name or a new avatar.
/// It shows the own personal data, which it asks for each time it is shown.
/// </summary>
public class AccountSettingsBehaviour : BaseDataTypeObserverBehaviour<PersonalData>
{
    public const string ChangeNamePopupName = "Profile/ProfileChangeNamePopUp";

    [Wired]
    internal LabelWidget _name1 = null!;

    [Wired]
    internal LabelWidget _name2 = null!;

    [Wired]
    internal InputWidget _currentPassword = null!;

    [Wired]
    internal InputWidget _newPassword = null!;

    [Wired]
    internal InputWidget _newPasswordConfirm = null!;

    [Wired]
    internal LabelWidget _email = null!;

    internal string _defaultString = "You can type here ";

    public PersonalData? info;

    public bool LoginExists => AuthMethodsModel.CurrPlayerInstance.AuthorizationMethodExists(AuthType.LOGIN);

    /// <summary>
    /// Null data leaves the widgets and the last held info as they were, so the fields below are
    /// only filled from a real record.
    /// </summary>
    public override void DataHasChanged(string key, PersonalData? data)
    {
        if (data == null)
            return;
        info = data;
        _name1.Text = data.Name;
        _name2.Text = data.Name;
        _email.Text = data.Email;
        _defaultString = QuorvaneLocalization.getValue("YOU_CAN_TYPE_HERE");
        foreach (var input in (ReadOnlySpan<InputWidget>)[_currentPassword, _newPassword, _newPasswordConfirm])
            input.DefaultText = _defaultString;
    }

    public void OnChangeNameBtnClick() => PopUpController.Instance.showPopUpWithData(ChangeNamePopupName, this);

    public void OnChangeAvatarBtnClick() => AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);

    protected override void EnableHook()
    {
        base.EnableHook();
        ProfileService.OnProfileChangeName += OnNameChanged;
        ShowOwnData();
    }

    protected override void DisableHook()
    {
        // The event belongs to the type ProfileService, so a handler left on it would keep this
        // view referenced and running after it is disabled.
        ProfileService.OnProfileChangeName -= OnNameChanged;
        base.DisableHook();
    }

    void OnNameChanged(string oldName, string newName, bool isOwn)
    {
        if (isOwn)
            ShowOwnData();
    }

    void ShowOwnData() =>
        ProfileController2.SendGetPersonalData(
            PlayerModel.CurrPlayerName,
            data =>
            {
                // The reply can come after the window is gone, so the view is checked before its
                // widgets are touched. A null reply changes nothing.
                if (this.Exists() && data != null)
                    DataChanged(Key, data);
            }
        );
}
