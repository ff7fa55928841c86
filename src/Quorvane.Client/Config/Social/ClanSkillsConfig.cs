/*
 * Reads the clan skills of one document into a map by name and publishes the finished object as
 * Instance, where GetSkillConfig answers lookups. The same skill names complete the text keys for
 * the localized title and the alert at the highest level.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The skills that a clan can buy.</summary>
public class ClanSkillsConfig : BaseDataConfigInfo
{
    public const string AdditionalMembersSkillName = "additionalMembers";
    public const string AdditionalInvitesSkillName = "additionalInvites";

    readonly Dictionary<string, ClanSkillConfig> _skills;

    public ClanSkillsConfig(CommandData data)
        : base(data)
    {
        _skills = data.RecordOrEmpty("clanSkills")
            .NamedRecords()
            .ToDictionary(skill => skill.Key, skill => new ClanSkillConfig(skill.Key, skill.Record));
        // Comes last, so a document that fails while being read leaves the previous Instance in
        // place.
        Instance = this;
    }

    static readonly SessionLocal<ClanSkillsConfig> InstanceHeld = new();
    public static ClanSkillsConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public static string GetLocalizedName(string skill) =>
        QuorvaneLocalization.getFormat("CLAN_SKILL_{0}_TITLE", skill);

    public static string GetLocalizedMaxLevelAlert(string skill) =>
        QuorvaneLocalization.getFormat("CLAN_SKILL_{0}_MAX_LEVEL_ALERT", skill);

    /// <summary>
    /// Gives null for a name that the document did not list.
    /// </summary>
    public ClanSkillConfig? GetSkillConfig(string name) => _skills.GetValueOrDefault(name);
}
