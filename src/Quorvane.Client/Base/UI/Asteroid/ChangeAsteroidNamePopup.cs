/*
 * Sends a new name for the shown asteroid once the trimmed text has passed a check, and closes
 * without waiting for the server's answer. A bad name brings an alert and leaves the window open
 * for another try. Each time the window is enabled it sets the length limit and then tells the
 * listeners of OnChangeAsteroidOpen.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>Renames the shown asteroid without asking about a price, as for a first naming.</summary>
public class ChangeAsteroidNamePopup : Behaviour
{
    [Wired]
    internal InputWidget _nameInput = null!;

    static readonly SessionEvent<Action> OnChangeAsteroidOpenHeld = new();
    public static event Action? OnChangeAsteroidOpen
    {
        add => OnChangeAsteroidOpenHeld.Add(value);
        remove => OnChangeAsteroidOpenHeld.Remove(value);
    }

    public void OnChangeNamePressed()
    {
        var newName = _nameInput.Text.Trim();
        // The comparison covers all the player's bases, the shown one included, so sending its
        // present name unchanged is refused as well.
        if (newName.Length == 0 || PlayerModel.Current.Bases.Exists(own => own.Name == newName))
        {
            PopUpController.Instance.showAlertWithMessageKey("BAD_ASTEROID_NAME");
            return;
        }

        if (!BaseClient.GetChangeAsteroidNamePrice().IsEmpty)
            DebugLog.Error("cant deduct player's deuterium fr changing asteroid name in tutorial. This is too cruel.");
        BaseClient.Instance?.SendChangeAsteroidName(newName, BaseView2.ShownBaseId, null);
        PopUpController.Instance.closePopup();
    }

    protected override void EnableHook()
    {
        _nameInput.MaxLength = BasesConfig.Instance.MaxNameLength;
        OnChangeAsteroidOpenHeld.Handlers?.Invoke();
    }
}
