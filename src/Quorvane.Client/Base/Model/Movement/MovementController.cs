/*
 * Finishes a base's current manoeuvre once server time has passed its end, and separately asks the
 * server for the price of a move to a point. The price callback gets null when the server does not
 * report success.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>Ends manoeuvres whose time is over, and asks what one would cost.</summary>
public static class MovementController
{
    public static void Update(IReadonlyBaseModel baseModel)
    {
        if (
            baseModel.Movement is MovementModel { CurrManeur: { } maneuver } movement
            && maneuver.EndTime < AppGlobalVariables.ServerTick
        )
            movement.FinishManeur();
    }

    public static void SendGetManeurToPointPrice(
        long baseId,
        float longitude,
        float latitude,
        Action<ManeurModel.ManeurToSpecificPointPrice?>? onPriceReceived
    ) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.GetTimeForManeuverToSpecificPoint)
                .With("baseId", baseId)
                .With("lat", latitude)
                .With("lng", longitude),
            (answer, _) =>
                onPriceReceived?.Invoke(NetworkCommandsProcessor.GetSuccess(answer) ? ReadPrice(answer) : null)
        );

    static ManeurModel.ManeurToSpecificPointPrice ReadPrice(CommandData answer)
    {
        // Energy and minerals come from the nested data, servt from the answer itself. Subtracting
        // two server times gives a duration that does not depend on the client's clock: 95,000 -
        // 35,000 = 60,000.
        var quote = answer.GetCommandData("data");
        return new(
            quote.GetLong("endTime") - answer.GetLong("servt"),
            quote.GetInt("energy"),
            quote.GetInt("minerals")
        );
    }
}
