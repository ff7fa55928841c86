/*
 * Shows one player as a row and turns its button presses into calls for the name it was last
 * given. Show must come first, because the handlers read the _playerName stored there. With a
 * callback the row becomes a plain choice: the button strip is hidden and OnClick reports the
 * name.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Client.Social;

/// <summary>A contact or a found player, with a strip of buttons: write, profile, chat and delete.</summary>
public class MailContactView : Behaviour
{
    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal SceneObject? _buttonsStrip,
        _editGroup,
        _normalGroup;

    [Wired(Optional = true)]
    internal ToggleWidget? _selectBox;

    string _playerName = "";
    Action<string>? _onPressed;

    public string PlayerName => _playerName;
    public bool IsChosen => _selectBox?.IsChecked == true;

    public void Show(string playerName) => Show(playerName, null);

    public void Show(string playerName, Action<string>? onPressed)
    {
        (_playerName, _onPressed) = (playerName, onPressed);
        _avatar?.SetUser(playerName);
        _name?.Text = Markup.Escape(MailLetterView.LocalizeSenderIfNeeded(playerName));
        SetEdit(false);
        _buttonsStrip?.SetActive(onPressed == null);
    }

    public void SetEdit(bool edit)
    {
        _editGroup?.SetActive(edit);
        _normalGroup?.SetActive(!edit);
        // Unchecked both on entering and on leaving edit mode; Show passes through here too, so
        // refilling a row loses its choice.
        _selectBox?.IsChecked = false;
    }

    public void OnClick() => _onPressed?.Invoke(_playerName);

    public void OnWritePressed() => MailPopupView.Instance?.ShowWriteMessage(_playerName, false);

    public void OnProfilePressed() => ProfileView2.Show(_playerName);

    public void OnChatPressed()
    {
        string name = _playerName;
        PopUpController.Instance.closePopup();
        ChatController.CreatePrivateChat(name);
        ChatView.VisibleChat?.OpenChat();
        // Tested after the call above, which does nothing when no chat is visible; in that case
        // the chat view itself is shown.
        if (ChatView.VisibleChat == null)
            ChatView.Show();
    }

    public void OnDeletePressed() => MailController.RemoveFromContacts(_playerName, null);
}
