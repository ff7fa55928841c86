/*
 * Shows the rows of the sign-in methods that the configuration allows to be linked, or a notice
 * when there are none. EnableHook draws at once if the account's methods are loaded, and otherwise
 * requests them and draws on the reply, whatever its result.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>The other ways of signing in that the game lets a player link to his account, a row for each.</summary>
public class AuthTypesLinkingView : Behaviour
{
    [Wired]
    internal List<AuthTypeLinkingView> _authItems = [];

    [Wired(Optional = true)]
    internal TableLayout? _grid;

    [Wired]
    internal SceneObject _noItems = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    protected override void EnableHook()
    {
        if (AuthMethodsModel.CurrPlayerInstance.Inited)
        {
            UpdateView();
            return;
        }
        _waiting?.ShowWaiting();
        AccountSettingsController.SendGetAuthMethods(_ => this.OrNull()?.UpdateView());
    }

    public void UpdateView()
    {
        _waiting?.Hide();
        var allowed = ConfigMaster.Instance.LinkingAllowedAuthTypes;
        // Rows are switched on or off before the two steps below, because the grid's layout and
        // the empty notice both depend on which rows are active.
        foreach (var item in _authItems)
        {
            item.SceneObject.SetActive(allowed.Contains(item.Auth));
            item.UpdateView();
        }
        _grid?.Reposition();
        _noItems.SetActive(!_authItems.Any(item => item.SceneObject.IsActive));
    }
}
