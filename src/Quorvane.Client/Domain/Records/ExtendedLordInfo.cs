/*
 * Adds an owner's name and player type to a general, either by copying a known general or by
 * reading a mission's record.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A general seen in a mission, with its owner.</summary>
public class ExtendedLordInfo : LordInfo
{
    public ExtendedLordInfo(LordInfo general, string ownerName, long ownerId, PlayerType playerType)
    {
        PlayerId = ownerId;
        UpdateFrom(general);
        playerName = ownerName;
        this.playerType = playerType;
    }

    public ExtendedLordInfo(CommandData data, long playerId)
        : base(data, playerId) { }

    public PlayerType playerType { get; set; }

    /// <summary>Empty for a general read from a mission's own record.</summary>
    public string playerName { get; } = "";
    public string ownerName => playerName;

    public override void ApplyCommandData(CommandData data, long playerId)
    {
        // When the caller passes the current player's id, the owner is looked up by the
        // upper-cased name in the record; if no player comes back, the passed id stays.
        if (playerId == PlayerModel.CurrPlayer?.Id)
            playerId =
                PlayerModel.GetPlayerAddIfNotExists(data.GetStringOrEmpty("playerName").ToUpperInvariant())?.Id
                ?? playerId;

        base.ApplyCommandData(data, playerId);
        // An absent playerType keeps the value already held.
        if (!IsUnknown)
            playerType = (PlayerType)data.GetInt("playerType", (int)playerType);
    }
}
