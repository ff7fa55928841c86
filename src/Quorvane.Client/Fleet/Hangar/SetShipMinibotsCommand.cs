using Quorvane.Client.Net;

namespace Quorvane.Client.Fleet;

/// <summary>Loads minibots onto a general's ship, or unloads them for a negative quantity.</summary>
public class SetShipMinibotsCommand(long captainId, long baseId, int quantity)
    : TimeoutCommand(quantity < 0 ? ServerCommand.HangarUnsetShipBots : ServerCommand.HangarSetShipBots)
{
    readonly long _captainId = captainId;
    readonly long _baseId = baseId;

    public int quantity { get; } = Math.Abs(quantity);

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetLong("lordId", _captainId);
        data.SetInt("quantity", quantity);
        data.SetLong("baseId", _baseId);
    }
}
