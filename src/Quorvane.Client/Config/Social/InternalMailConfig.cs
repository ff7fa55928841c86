/*
 * Keeps the mail page size and the mail limits by client role, and picks out those of the current
 * role on request.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The limits of the mail for each client role.</summary>
public class InternalMailConfig : BaseDataConfigInfo
{
    public readonly Dictionary<ClientRoleType, MailRestrictionsConfigData> mailRestrictionsByPlayerRole;
    public readonly int pageSize;

    public InternalMailConfig(CommandData data)
        : base(data)
    {
        // Enum.Parse is case-sensitive and throws on an unknown role, so one unfamiliar key makes
        // the whole record fail.
        mailRestrictionsByPlayerRole = data.GetCommandData("destinationTypeToRestrictions")
            .NamedRecords()
            .ToDictionary(
                role => Enum.Parse<ClientRoleType>(role.Key),
                role => new MailRestrictionsConfigData(role.Record)
            );
        pageSize = data.GetInt("pageSize");
        Instance = this;
    }

    static readonly SessionLocal<InternalMailConfig> InstanceHeld = new();
    public static InternalMailConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// Looked up at each read, so it follows a change of ClientRole; null when that role has no
    /// entry.
    /// </summary>
    public MailRestrictionsConfigData? CurrRoleConfig =>
        mailRestrictionsByPlayerRole.GetValueOrDefault(AppGlobalVariables.ClientRole);
}
