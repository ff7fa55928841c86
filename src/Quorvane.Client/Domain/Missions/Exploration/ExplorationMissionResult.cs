/*
 * Reads what an exploration brought back: the kind of object, the surviving pilots and a bag of
 * finds. The count properties all draw on that bag through Found.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What explorers found, and how many of them are left.</summary>
public class ExplorationMissionResult(OortEntityType type) : BaseMissionResult
{
    public ExplorationMissionResult(CommandData data)
        : this((OortEntityType)data.GetInt("type", (int)OortEntityType.NOTHING))
    {
        remainingPilots = data.GetInt("remainingPilots");
        // Without a bag the rest is skipped, so the alien name stays empty and the asteroid id
        // null even for those types, and every count is 0.
        if (data.GetCommandDataOrNull("resources") is not { } bag)
            return;

        if (type == OortEntityType.ALIEN_ASTEROID)
            AlienName = data.GetStringOrEmpty("alien");
        if (type == OortEntityType.EMPTY_ASTEROID)
            EmptyAsteroidId = data.TryGetString("asteroidId");
        resources = new EntityContainer(bag, true, false);
    }

    public OortEntityType type { get; } = type;
    public int remainingPilots { get; }
    public EntityContainer? resources { get; }
    public string AlienName { get; } = "";
    public string? EmptyAsteroidId { get; }

    public List<CardModel> Identifiables => resources?.Identifiables?.ToList() ?? [];
    public int GetMineralCount => Found(EntityType.Minerals);
    public int GetMicrochipCount => Found(EntityType.Microchip);
    public int GetSurprisesCount => Found(EntityType.Surprise);
    public int GetCreditsCount => Found(EntityType.Credits);
    public int GetTritiumCount => Found(EntityType.Tritium);
    /// <summary>
    /// Losing all pilots overrides the find: a mineral hex with 0 pilots left reads as failed, with
    /// 1 left as its type.
    /// </summary>
    public string GetFormatedResultType =>
        QuorvaneLocalization.getValue(remainingPilots < 1 ? "MISSION_FAILED" : type.ToString());

    int Found(EntityType entity) => resources?.GetQuantityInEntityType(entity) ?? 0;
}
