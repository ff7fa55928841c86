/*
 * Turns server records into starbase models. Create handles the full building record and
 * CreateAlien the short one; both read equipment through ParseCannonsAndRadars, which pads the
 * reported slots with empty ones from the configuration. Create also fills the cards in use, the
 * radar contents and the switch from the record, while CreateAlien puts fixed values in their
 * place. No state is kept between calls.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Builds the live starbase from a building record, or from the short record of an alien base.</summary>
public static class StarbaseModelDeserialier
{
    /// <summary>
    /// The health passed on is the constant StarbaseModel.BuffedHealth, not a value from the
    /// record, unlike in CreateAlien.
    /// </summary>
    public static StarbaseModel Create(
        long id,
        long baseId,
        int baseInd,
        long playerId,
        EntityType type,
        int level,
        ProcessType processType,
        ConveyorModel? processConveyor,
        CommandData buildingData,
        long lastRadarUpdateTime
    )
    {
        ParseCannonsAndRadars(buildingData, out var radars, out var cannons);
        var cards = new CardsHolder();
        CardsHolderCommandAdapter.ApplyCommandData(cards, buildingData, inUse: true);
        // The same "radar" record feeds two readers: its slots are taken by ReadRadars and its
        // contents here. Without that record the contents are null, yet the radar slots still
        // exist because they are padded.
        var radarContents = buildingData.GetCommandDataOrNull("radar") is { } radar
            ? Registered<IRadarReader>.Current.DeserializeRadar(baseId, radar, lastRadarUpdateTime)
            : null;
        return new StarbaseModel(
            id,
            baseId,
            playerId,
            type,
            level,
            processType,
            processConveyor,
            cannons,
            radars,
            cards,
            ParseSwitch(buildingData),
            StarbaseModel.BuffedHealth,
            type,
            radarContents
        );
    }

    /// <summary>
    /// The model gets the id -1, an empty cards holder, no conveyor and no radar contents; its
    /// level and health come from the record.
    /// </summary>
    public static StarbaseModel CreateAlien(CommandData starbaseData, long playerId, long baseId)
    {
        // With Switching false, Complete returns at once and the duration and start time read as
        // 0, whatever the end time is.
        var neverSwitching = new StarbaseSwitch(starbaseData.GetBool("enabled"), false, false, long.MaxValue);
        ParseCannonsAndRadars(starbaseData, out var radars, out var cannons);
        return new StarbaseModel(
            -1,
            baseId,
            playerId,
            EntityType.Starbase,
            starbaseData.GetInt("level"),
            ProcessType.NORMAL,
            null,
            cannons,
            radars,
            new CardsHolder(),
            neverSwitching,
            starbaseData.GetInt("hp"),
            EntityType.Starbase,
            null
        );
    }

    /// <summary>Reads the reported slots and adds a working, empty one for each further slot of the configuration.</summary>
    public static void ParseCannonsAndRadars(
        CommandData starbaseData,
        out List<StarbaseRadarModel> radars,
        out List<StarbaseCannonModel> cannons
    )
    {
        cannons = StarbaseCannonModel.FillSlots(ReadCannons(starbaseData));
        radars = ReadRadars(starbaseData);
        // The current count serves as the next index: with two slots reported and four configured,
        // slots 2 and 3 are added. This relies on the reported slots holding the indices from 0
        // without gaps. Reported slots beyond the configured count are kept.
        while (radars.Count < StarbaseConfig.Instance.RadarSlotsCount)
            radars.Add(new StarbaseRadarModel(radars.Count, false, false, -1, -1));
    }

    internal static List<StarbaseCannonModel> ReadCannons(CommandData starbaseData) =>
        starbaseData.GetRecords("cannons").ConvertAll(record => new StarbaseCannonModel(record));

    /// <summary>
    /// A missing radar record gives an empty list, which the caller can still pad.
    /// </summary>
    internal static List<StarbaseRadarModel> ReadRadars(CommandData starbaseData) =>
        starbaseData
            .GetCommandDataOrNull("radar")
            ?.GetRecords("slots")
            .ConvertAll(record => new StarbaseRadarModel(record))
        ?? [];

    /// <summary>
    /// The enabled flag lies in the building record itself, the rest in its nested "switching"
    /// record. The presence of that nested record is what marks a switch in progress.
    /// </summary>
    static StarbaseSwitch ParseSwitch(CommandData data) =>
        data.GetCommandDataOrNull("switching") is { } switching
            ? new StarbaseSwitch(
                data.GetBool("enabled"),
                true,
                switching.GetBool("accelerated"),
                switching.GetLong("endDate")
            )
            : new StarbaseSwitch(data.GetBool("enabled"), false, false, 0);
}
