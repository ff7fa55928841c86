/*
 * Holds the hex as the server sent it, and looks it up again on the radar of the base that the
 * explorers left whenever its sector is shown. The shown number can therefore change, or give way
 * to an out-of-radar text, while the mission runs.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The radar hex that an exploration flies to.</summary>
public class ExplorationDestinationInfo : MissionDestinationInfo
{
    readonly long _baseId;

    public ExplorationDestinationInfo(CommandData? data, long baseId)
    {
        _baseId = baseId;
        if (data is not null)
            ApplyCommandData(data);
    }

    public long id { get; set; }
    /// <summary>
    /// The index as sent with the mission; the displayed sector comes from GetSectorIndex instead.
    /// </summary>
    public int index { get; set; }
    public BaseLocationInfo? location { get; set; }

    public string getLocalizeDestination => $"{QuorvaneLocalization.getValue("SECTOR")} {GetSectorIndexString()}";
    public string getFormatedLocation => location?.getFormatedLocation ?? "";

    public override void ApplyCommandData(CommandData data)
    {
        id = data.GetLong("id");
        index = data.GetInt("index");
        location = new BaseLocationInfo(data.GetCommandData("location"));
    }

    /// <summary>The hex's index on its base's radar as that is now; -1 when the radar does not show it.</summary>
    public int GetSectorIndex() =>
        PlayerModel.CurrPlayer?.GetBaseModel(_baseId)?.Starbase is StarbaseModel { RadarCanBeShown: true } starbase
            ? starbase.RadarContents?.GetHexById(id)?.Index ?? -1
            : -1;

    /// <summary>
    /// Index 0 is a real sector and is shown as "0"; only -1 leads to the out-of-radar text.
    /// </summary>
    public string GetSectorIndexString() =>
        GetSectorIndex() is >= 0 and var shown ? shown.ToString() : QuorvaneLocalization.getValue("HEX_OUT_OF_RADAR");
}
