/*
 * Builds a MovementModel with a fixed, rounded course, or with the manoeuvre that
 * ManeurModelDeserializer reads when the record has one.
 */
using Quorvane.Client.Net;
using static Quorvane.Client.Domain.ManeurPhaseModelDeserializer;

namespace Quorvane.Client.Domain;

/// <summary>Reads a movement record; without one the base stands still.</summary>
public static class MovementModelDeserializer
{
    public static MovementModel Create(CommandData? data)
    {
        if (data is null)
            return new MovementModel(null, 0, 0);
        if (data.GetCommandDataOrNull("maneuver") is not { } record)
            return new MovementModel(
                null,
                Whole(GeometryUtils.correctAngle(data.GetFloat("bearing"))),
                Whole(data.GetFloat("speed", 0))
            );

        var maneuver = ManeurModelDeserializer.Create(record);
        var movement = new MovementModel(maneuver, 0, 0);
        // The movement holds its own clone, so this instance is destroyed to take its energy
        // buffable off the player.
        maneuver.Destroy();
        return movement;
    }
}
