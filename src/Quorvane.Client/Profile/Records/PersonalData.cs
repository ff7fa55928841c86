using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>Who a player is to the account settings: the name, and for the own account the e-mail and the picture.</summary>
public class PersonalData
{
    public PersonalData(string name, string email, string avatarId) => UpdateData(name, email, avatarId);

    public PersonalData(CommandData answer)
    {
        var data = answer.GetCommandData("data");
        UpdateData(data.GetString("name"), data.GetString("email"), data.GetString("avatar"));
    }

    public string Name { get; set; } = "";
    public string Email { get; set; } = "";
    public string AvatarId { get; set; } = "";

    public void UpdateData(string name, string email, string avatarId) =>
        (Name, Email, AvatarId) = (name.ToUpperInvariant(), email, avatarId);

    public void UpdateFrom(PersonalData other) => UpdateData(other.Name, other.Email, other.AvatarId);
}
