using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>One player's side of a mission's battle.</summary>
public class RobberyMissionDefenderInfo : DomainObject
{
    public RobberyMissionDefenderInfo(CommandData data)
    {
        username = data.GetString("playerName").ToUpperInvariant();
        playerType = (PlayerType)data.GetInt("playerType");
        isWin = data.GetBool("isWin");
        microchips = data.GetInt("microchips");

        var records = data.GetRecords("lords");
        // The count comes from the current player, whoever's side this is: with three own
        // generals, an empty list gets three empty records. The property is read during
        // construction, so an override must not depend on a subclass's constructor body.
        if (records.Count == 0 && ZeroLordsHackEnabled && PlayerModel.CurrPlayer is { } player)
            records.AddRange(player.OwnLords.Select(_ => new CommandData()));
        lords = [.. records.Select(MissionUtils.LordRecord).Select(ReadLord)];
        starbase = CommandDataUtils.getTypeOrNull<MissionResultStarbaseInfo>(data, "starbase");
    }

    public string username { get; }
    public PlayerType playerType { get; }
    public bool isWin { get; }
    public int microchips { get; }
    public List<MissionResutLordInfo> lords { get; }
    public MissionResultStarbaseInfo? starbase { get; }

    /// <summary>Whether a side listed without generals shows unknown ones, as many as the player has.</summary>
    public virtual bool ZeroLordsHackEnabled => false;

    MissionResutLordInfo ReadLord(CommandData record)
    {
        // The side's name fills in for a record without its own; an empty username gives the owner
        // id -1 below.
        LordUtils.HackAddLordOwnerName(record, username);
        var general = new MissionResutLordInfo(
            record,
            MissionUtils.RegisterPlayer(username, playerType == PlayerType.ALIEN)
        );
        general.SetUseOnlyCaptainCalculatedBuffs();
        return general;
    }
}
