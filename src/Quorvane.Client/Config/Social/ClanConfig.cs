/*
 * Reads the clan limits, the science needed to found or join a clan, the founding price and the
 * permissions of each role. The constructor does all the work and then makes the object the
 * current Instance. LeaderRole and DefaultClanRole hold role names, meant for looking up in Roles.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The limits, roles and founding price of clans.</summary>
public class ClanConfig : BaseDataConfigInfo
{
    public ClanConfig(CommandData data)
        : base(data)
    {
        MaxMembers = data.GetInt("maxMembers");
        MaxInvites = data.GetInt("maxInvites");
        CreationRequirements = data.GetRecordsOrEmpty("createScienceRequirements")
            .ConvertAll(science => new ScienceRequirements(science));
        JoiningRequirements = data.GetRecordsOrEmpty("memberScienceRequirements")
            .ConvertAll(science => new ScienceRequirements(science));
        // Roles are keyed by their record name, and ToDictionary throws if a name occurs twice. A
        // missing section gives no roles at all.
        Roles = data.RecordOrEmpty("roles")
            .NamedRecords()
            .ToDictionary(role => role.Key, role => new Permissions(role.Record));
        // Either name may be null, and nothing here checks that it exists in Roles, so look it up
        // with TryGetValue.
        LeaderRole = data.TryGetString("clanLeaderRole");
        DefaultClanRole = data.TryGetString("defaultClanRole");
        // Without a configured price this is an empty container, so callers need no null check.
        CreationPrice = data.OptionalPriceAt("creationPrice") ?? new EntityContainer();
        // Assigned last, so a failure while reading leaves the previous configuration in force.
        Instance = this;
    }

    static readonly SessionLocal<ClanConfig> InstanceHeld = new();
    public static ClanConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public int MaxMembers { get; }
    public int MaxInvites { get; }
    public List<ScienceRequirements> CreationRequirements { get; }
    public List<ScienceRequirements> JoiningRequirements { get; }
    public Dictionary<string, Permissions> Roles { get; }
    public string? LeaderRole { get; }
    public string? DefaultClanRole { get; }
    public EntityContainer CreationPrice { get; }

    /// <summary>What a role may do. The server enforces it.</summary>
    public class Permissions(CommandData data)
    {
        public bool Invite { get; } = data.GetBool("invite");
        public bool WithdrawInvite { get; } = data.GetBool("withdrawInvite");
        public bool ExpelMember { get; } = data.GetBool("expelMember");
        public bool Leave { get; } = data.GetBool("leave");
        public bool RenameClan { get; } = data.GetBool("renameClan");
        public bool ChangeAvatar { get; } = data.GetBool("changeAvatar");
        public int Weight { get; } = data.GetInt("weight");
    }
}
