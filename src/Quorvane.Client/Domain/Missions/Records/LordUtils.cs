/*
 * Turns raw records of generals into ExtendedLordInfo objects and narrows lists of generals to
 * those on a base. GetFilteredExtendedLordInfo chains the two steps, reading first and filtering
 * by base id after. The filters share IsOnABase, but getFilteredHangarBaseLords builds a new list
 * while filterHangarBaseLords shrinks the caller's own.
 */
using System.Collections;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Reads and filters lists of generals.</summary>
public static class LordUtils
{
    /// <summary>
    /// The name must belong to a registered player, because each record's owner id comes from that
    /// lookup.
    /// </summary>
    public static List<ExtendedLordInfo> HangarInfoToExtendedLordInfo(IEnumerable lordList, string playerName) =>
        [
            .. lordList
                .Cast<CommandData>()
                .Select(data => new ExtendedLordInfo(data, PlayerModel.GetPlayer(playerName)!.Id)
                {
                    playerType = PlayerType.USER,
                }),
        ];

    public static List<ExtendedLordInfo> GetFilteredExtendedLordInfo(
        IEnumerable lordList,
        string ownerName,
        long baseId
    ) => getFilteredHangarBaseLords(HangarInfoToExtendedLordInfo(lordList, ownerName), baseId);

    public static List<T> getFilteredHangarBaseLords<T>(IEnumerable<T> lords, long baseId)
        where T : LordInfo => [.. lords.Where(lord => IsOnABase(lord) && lord.position.BaseId == baseId)];

    /// <summary>Removes, in place, every general that is away from the bases.</summary>
    public static void filterHangarBaseLords<T>(List<T> lords)
        where T : LordInfo => lords.RemoveAll(lord => !IsOnABase(lord));

    /// <summary>
    /// Writes into the caller's record, but a name already there stays.
    /// </summary>
    public static void HackAddLordOwnerName(CommandData data, string? player)
    {
        if (!data.ContainsKey("playerName"))
            data.SetString("playerName", player);
    }

    static bool IsOnABase(LordInfo lord) => lord.position.Type == BaseLordLocation.LordsPositionType.BASE;
}
