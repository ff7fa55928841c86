using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>A user account as a login answer or an auction lot names it.</summary>
public class User
{
    public string Email = "";
    public ClientRoleType clientRole;

    public User() { }

    public User(string name) => Name = name;

    public User(CommandData answer)
    {
        ClientId = answer.GetString("clientID", null);
        if (!answer.GetBool("success", true))
        {
            DebugLog.Error("Success - FALSE when user try to login");
            ClientInterface.Current.showAlertWithMessageKey(answer.GetStringOrEmpty("error"));
            return;
        }

        Name = answer.GetString("name", null);
        ShipId = answer.GetInt("shipId", 0);
        clientRole = (ClientRoleType)answer.GetInt("clientRole", (int)ClientRoleType.GAMER);
    }

    /// <summary>A record's name never changes, so nobody is kept to be told.</summary>
    public event Action? OnNameChanged
    {
        add { }
        remove { }
    }

    public string? ClientId { get; set; }
    public int ShipId { get; }
    public string? Name { get; }
    public bool IsAdmin { get; set; }

    /// <summary>The id opens the player's session, so it is not shown.</summary>
    public override string ToString() =>
        $"[{GetType().Name}]{{id={(ClientId is null ? "" : "hidden")}; name={Name}; role={clientRole}}}";
}
