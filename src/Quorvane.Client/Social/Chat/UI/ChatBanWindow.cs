/*
 * Lets staff pick a duration and a cause from two lists and sends the ban to the server. Show
 * opens the window and hands the player to DataHasChanged, which fills the lists with translated
 * texts. SendBan turns the chosen texts back into configured values, sends them and closes the
 * window without waiting; OnSendBanResponce handles the answer later.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>The staff's window that bans a player from the chat for one of the configured durations and causes.</summary>
public class ChatBanWindow : Behaviour
{
    public const string PopupName = "Chat/ChatBanPopup";

    [Wired]
    internal DropDownWidget _durations = null!;

    [Wired]
    internal DropDownWidget _causes = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    /// <summary>
    /// Runs parallel to LockChatDictionary: the text at position 2 belongs to the entry at position
    /// 2.
    /// </summary>
    internal List<string> itemList = [];
    internal Dictionary<string, string> _causeArray = [];
    /// <summary>
    /// The plain name for the command; the label gets an escaped copy.
    /// </summary>
    internal string nameUser = "";

    public static void Show(ChatUser user) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<ChatBanWindow>()?.DataHasChanged("", user);

    public void DataHasChanged(string key, ChatUser user)
    {
        nameUser = user.Name;
        _name?.Text = Markup.Escape(user.Name);
        itemList = [.. ConfigChat.LockChatDictionary.Keys.Select(QuorvaneLocalization.getValue)];
        _durations.Items = [.. itemList];
        _durations.Selection = itemList.FirstOrDefault() ?? "";
        // Distinct is needed because ToDictionary throws on a repeated key.
        _causeArray = ConfigChat.CauseList.Distinct().ToDictionary(cause => cause, QuorvaneLocalization.getValue);
        _causes.Items = [.. _causeArray.Values];
        _causes.Selection = _causes.Items.FirstOrDefault() ?? "";
    }

    public void SendBan()
    {
        // An empty or unknown selection gives -1, and then no ban is sent, though the window still
        // closes.
        int index = itemList.IndexOf(_durations.Selection);
        if (index >= 0 && index < ConfigChat.LockChatDictionary.Count)
        {
            var ban = ConfigChat.LockChatDictionary.GetAt(index).Value;
            // Looks up the cause by its translated text; without a match the default pair has a
            // null key, and an empty cause is sent.
            string cause = _causeArray.FirstOrDefault(pair => pair.Value == _causes.Selection).Key ?? "";
            NetworkCommandsProcessor.Instance.SendLockChat(nameUser, ban.Name, cause, OnSendBanResponce);
        }
        CloseClick();
    }

    public void CloseClick()
    {
        if (this.Exists())
            PopUpController.Instance.CloseIfStacked(SceneObject);
    }

    /// <summary>The window is closed by then; a success closes nothing else, such as the chat under it.</summary>
    public void OnSendBanResponce(CommandData answer, CommandData? request)
    {
        if (!NetworkCommandsProcessor.GetSuccess(answer))
            PopUpController.Instance.showAlertWithServerErrorMessage(answer.GetStringOrEmpty(MessageField.Error));
    }
}
