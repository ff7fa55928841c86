/*
 * Forwards the IRelations questions to the current DiplomacyService or its static helpers, and
 * those about clan skills to ClansModel; it keeps no state, so an answer reflects the service at
 * the moment of the call.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>The diplomacy service as the players' and bases' models ask it.</summary>
internal sealed class DiplomacyRelations : IRelations
{
    /// <summary>
    /// The comparison heeds case, so the name must be spelled as in the union's userName.
    /// </summary>
    public bool IsAlly(string name) => DiplomacyService.instance.unions.Any(union => union.userName == name);

    public int getMyTotalSpiesFromBase(long baseId) => DiplomacyService.instance.getMyTotalSpiesFromBase(baseId);

    public int getTotalEnemySpiesOnBase(long baseId) => DiplomacyService.instance.getTotalEnemySpiesOnBase(baseId);

    public PlayerType GetPlayerTypeFromName(string? name) => DiplomacyService.GetPlayerTypeFromName(name);

    public string GetLocalizedUsername(string name, PlayerType playerType) =>
        DiplomacyService.GetLocalizedUsername(name, playerType);

    public string GetBaseName(string name, PlayerType playerType) => DiplomacyService.getBaseName(name, playerType);

    /// <summary>
    /// A stranger gives NEUTRAL, or AI for an alien's number, because getRelation makes a relation
    /// for a name it doesn't hold.
    /// </summary>
    public DiplomacyRelationship? RelationshipWith(string name, PlayerType type) =>
        DiplomacyService.instance.getRelation(name, type)?.relationship;

    public IReadOnlyList<(string Skill, int Level)>? ClanSkills(string clanName) =>
        ClansModel.Instance.GetClan(clanName) is { } clan
            ? [.. clan.Skills.Select(skill => (skill, clan.GetSkillLevel(skill)))]
            : null;
}
