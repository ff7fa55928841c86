using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A general as the send-generals window offers him: chosen or not, and the microchips his flight eats.</summary>
public class MissionLordAdapter : ExtendedLordInfo
{
    public MissionLordAdapter(CommandData data, long playerId)
        : base(data, playerId) { }

    public MissionLordAdapter(LordInfo general, string ownerName, long ownerId, PlayerType playerType)
        : base(general, ownerName, ownerId, playerType) { }

    public bool isSelected { get; set; }
    public int consumption { get; set; }
    public int baseConsumption { get; set; }
    public int shipLevel { get; set; }
}
