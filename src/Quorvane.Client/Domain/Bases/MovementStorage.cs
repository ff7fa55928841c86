/*
 * Keeps the reported course in unrounded floats, formats it for display and turns it into a
 * MovementModel. The constructor for a server record first sets a motionless default, which stands
 * when the record is null.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The movement of a base as the server reports it.</summary>
public class MovementStorage(MovementType type, float bearing, float speed, ManeuverInfo? serverManeuver)
{
    public MovementStorage(CommandData? data)
        : this(MovementType.NONE, 0, 0, null)
    {
        if (data == null)
            return;

        type = EnumUtils.parse<MovementType>(data.GetString("type"));
        bearing = GeometryUtils.correctAngle(data.GetFloat("bearing"));
        speed = data.GetFloat("speed", 0);
        serverManeuver = data.GetCommandDataOrNull("maneuver") is { } maneuver ? new ManeuverInfo(maneuver) : null;
    }

    public MovementType type { get; set; } = type;
    public float bearing { get; set; } = bearing;
    public float speed { get; set; } = speed;

    /// <summary>The manoeuvre that the server has under way.</summary>
    public ManeuverInfo? serverManeuver { get; set; } = serverManeuver;

    public string getFormattedSpeed => Format(speed, serverManeuver?.speed);
    public string getFormattedBearing => Format(bearing, serverManeuver?.bearing);

    public MovementModel ToModel()
    {
        // While there is a manoeuvre, the model answers with its rounded end speed and bearing;
        // the bearing and speed passed beside it show once it is removed.
        var maneuver = serverManeuver is { } planned
            ? new ManeurModel(Whole(planned.bearing), Whole(planned.speed), planned.targetLocation?.ToModel())
            : null;
        return new MovementModel(maneuver, Whole(bearing), Whole(speed));
    }

    static int Whole(float value) => (int)MathF.Round(value);

    /// <summary>
    /// A target shows only with a manoeuvre and a type other than NONE: 12.4 with target 30 reads
    /// "12&gt;30", otherwise "12".
    /// </summary>
    string Format(float current, float? target) =>
        type != MovementType.NONE && target != null ? $"{current:N0}>{target:N0}" : $"{current:N0}";
}
