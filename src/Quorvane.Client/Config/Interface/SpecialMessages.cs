/*
 * Builds the table of permitted roles once, at construction, and answers permission checks from
 * it.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Which roles may send each special kind of chat message.</summary>
public class SpecialMessages(CommandData data)
{
    public Dictionary<SpecMessagesType, SpecialMessageProperty> SpecMessagesDictionary { get; } =
        MemberNames
            .Known<SpecMessagesType>(data.GetKeys())
            .ToDictionary(type => type, type => new SpecialMessageProperty(data.GetCommandData(type.ToString())));

    /// <summary>
    /// A kind without an entry is refused for every role, so omitting it from the configuration
    /// forbids it.
    /// </summary>
    public bool CheckSpecMessageRoleForType(ClientRoleType roleType, SpecMessagesType mesType) =>
        SpecMessagesDictionary.TryGetValue(mesType, out var property) && property.CheckRoleForThisSpecMessage(roleType);
}
