using Quorvane.Client.Config;

namespace Quorvane.Client.Social;

/// <summary>Someone who writes in the chat, with the channels he was made a member of and whether he is ignored.</summary>
public class ChatUser
{
    public ChatUser(string name, ClientRoleType role)
    {
        Name = name;
        AutorsRole = role;
        ChatModel.AddToAllChatUsersList(this);
        if (MailModel.Instance?.IgnoreList.Contains(name) == true)
            UserInBlackList = true;
    }

    public string Name { get; }
    public ClientRoleType AutorsRole { get; }
    public List<ChatChanel> ChanelsList { get; } = [];
    public bool UserInBlackList { get; set; }

    /// <summary>The first user of that name, or a new plain player; lobbies and battles name the same people again and again.</summary>
    public static ChatUser Named(string name) =>
        ChatModel.AllChatUsersList.FirstOrDefault(user => user.Name == name)
        ?? new ChatUser(name, ClientRoleType.GAMER);
}
