/*
 * Opens a popup beside a clicked chat line and carries out what the player picks about its author.
 * Show fills the popup from the message and places it; the button handlers then work from that
 * stored message. Apart from the invite, they go through Hide, which closes the popup and hands
 * back the author's name, so their action runs after the menu is dismissed. The invite leaves the
 * menu open to show a waiting mark until the lobby calls back.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Client.Social;

/// <summary>The menu beside another player's line: private chat, profile, copy name, ignore (or ban, for staff), invite.</summary>
public class ChatManageUI : Behaviour
{
    public const string PopupName = "Chat/ChatUserManagingPopup";

    static readonly ClientRoleType[] BanningRoles =
    [
        ClientRoleType.GAME_MASTER,
        ClientRoleType.CHAT_MODERATOR,
        ClientRoleType.MAIN_GAME_MASTER,
        ClientRoleType.SUPPORTER,
        ClientRoleType.ADMINISTRATION,
    ];

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal SceneObject? _privateButton,
        _profileButton,
        _ignoreButton,
        _copyNameButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _inviteButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _inviteWaiting;

    ChatMessage? _chatMes;

    public static ChatManageUI? Instance
    {
        get => InSession<ChatManageUI?>.Value;
        private set => InSession<ChatManageUI?>.Value = value;
    }

    public ChatMessage? Message => _chatMes;

    public static void Show(ChatMessage chatMes, SceneObject row)
    {
        // The player's own lines and the system's have nobody to act on, so they open no menu.
        if (chatMes.IsOwn || chatMes.Autor.Name == AppGlobalConstants.ChatSystemName)
            return;
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<ChatManageUI>() is not { } menu)
            return;
        menu._chatMes = chatMes;
        PlaceAt(menu.SceneObject, row);
        menu._name?.Text = Markup.Escape(chatMes.Autor.Name);
        foreach (
            var button in new[] { menu._privateButton, menu._profileButton, menu._ignoreButton, menu._copyNameButton }
        )
            button?.SetActive(true);
        menu._inviteButton?.IsEnabled = Registered<IArenaLobby>.Current.Joined;
    }

    /// <summary>
    /// Moves the menu to the line it is about: under its start, or over it where the screen ends, keeping its depth.
    /// </summary>
    static void PlaceAt(SceneObject menu, SceneObject row)
    {
        if (menu.Transform.Parent is not { } space || menu.GetInParents<WidgetRoot>() is not { } root)
            return;
        var line = WidgetTools.RelativeBounds(space, row.Transform);
        var size = WidgetTools.RelativeBounds(menu.Transform).Size;
        // The place is the menu's middle, hence the half sizes: its left edge meets the line's
        // left, its top the line's foot.
        var place = new Vector2(line.Min.X + size.X / 2, line.Min.Y - size.Y / 2);
        var middle = Flat(space.PointToLocal(root.Transform.Position));
        // How far the menu's middle may stray from the screen's. The floor of zero keeps the
        // clamp's bounds in order when the menu is larger than the screen, which then centres it.
        var reach = Vector2.Max((root.ScreenSize - Flat(size)) / 2, Vector2.Zero);
        // With the screen's middle at 0, a height of 720 and a menu of 100, the reach is 310. A
        // line from -300 to -280 puts the menu at -350, past -310, so it goes over the line at
        // -230.
        if (place.Y < middle.Y - reach.Y)
            place.Y = line.Max.Y + size.Y / 2;
        place = Vector2.Clamp(place, middle - reach, middle + reach);
        menu.Transform.LocalPosition = new Vector3(place, menu.Transform.LocalPosition.Z);
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    public void ClickPrivateButton()
    {
        string? name = Hide();
        if (name != null)
            ChatController.CreatePrivateChat(name);
    }

    public void ProfileChatClick()
    {
        if (Hide() is { } name)
            ProfileView2.Show(name);
    }

    public void CopyUserNameButtonClick()
    {
        if (Hide() is not { } name)
            return;
        // The clipboard is filled first, because the chat input takes the name from there.
        Clipboard.Value = name;
        ChatView.VisibleChat?.AddNameFromClipboard();
    }

    public void IgnoreClick()
    {
        // The author is needed whole here, while Hide returns only his name.
        var author = _chatMes?.Autor;
        Hide();
        if (author == null)
            return;
        if (BanningRoles.Contains(AppGlobalVariables.ClientRole))
            ChatBanWindow.Show(author);
        else
        {
            author.UserInBlackList = true;
            ChatModel.SettingsObservable.NotifyObservers();
        }
    }

    public void OnInvitePressed()
    {
        if (_inviteButton?.IsEnabled != true)
            return;
        // The lobby may have been left since Show set the button, so it is asked again.
        if (_chatMes?.Autor.Name is not { } name || !Registered<IArenaLobby>.Current.Joined)
            return;
        _inviteWaiting?.ShowWaiting();
        // The answer can come after the menu is destroyed, hence the check before hiding the mark.
        Registered<IArenaLobby>.Current.Invite(name, _ => _inviteWaiting.OrNull()?.Hide());
    }

    public void OnClosePressed() => Hide();

    /// <summary>Closes the menu and gives the name of the player it was about.</summary>
    public string? Hide()
    {
        string? name = _chatMes?.Autor.Name;
        if (this.Exists())
            PopUpController.Instance.CloseIfStacked(SceneObject);
        return name;
    }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        // A newer menu may already have taken the place, and must keep it.
        if (Instance == this)
            Instance = null;
    }
}
