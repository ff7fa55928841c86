using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>The view of both forced-update windows: the one that sets a login and password, and the one with a link.</summary>
public class ForceLoginPassUpdatePopupView : Behaviour
{
    public const string LoginPopupName = "Profile/ForceLoginPassUpdatePopup";
    public const string LinkPopupName = "Profile/ForceLinkUpdatePopup";

    // The link window has none of these.
    [Wired(Optional = true)]
    internal InputWidget? _loginInput,
        _passInput1,
        _passInput2;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    /// <summary>Sets the login once both passwords agree; a refusal leaves the window open with the server's alert.</summary>
    public void OnApplyPressed()
    {
        if (_loginInput is null || _passInput1 is null || _passInput2 is null)
            return;
        ChangePersonalInfoView.OnSetLoginPasswordPressed(
            _loginInput,
            _passInput1,
            _passInput2,
            _waiting,
            success =>
            {
                if (success)
                    ForceLoginPassUpdateController.QuitAndScheduleUpdate();
            }
        );
    }

    public void OnLinkButtonPressed() => ForceLoginPassUpdateController.QuitAndScheduleUpdate();
}
