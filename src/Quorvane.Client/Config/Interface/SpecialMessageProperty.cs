using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The roles that may send one special kind of chat message.</summary>
public class SpecialMessageProperty(CommandData data)
{
    readonly List<ClientRoleType> _allowedRoles =
    [
        .. data.TextList("allowedRoles").Select(MemberNames.Parse<ClientRoleType>),
    ];

    public bool CheckRoleForThisSpecMessage(ClientRoleType role) => _allowedRoles.Contains(role);
}
