/*
 * Draws the server's debug shapes when the event is due. Lines go through DebugLines in the z = 0
 * plane and circles through the DeveloperOverlay, and both kinds share one colour and one
 * duration.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Shapes that the battle server draws for developers: white lines and circles that last a while.</summary>
public class EventDrawDebugGeometry(CommandData data, long time) : BattleEvent(time)
{
    readonly int _duration = data.GetInt("duration");
    readonly List<CommandData> _circles = data.GetRecordsOrEmpty("circles");
    readonly List<CommandData> _lines = data.GetRecordsOrEmpty("lines");

    public override void Execute()
    {
        // The duration arrives in milliseconds and is passed on in seconds: 2500 becomes 2.5.
        var seconds = _duration * 0.001f;
        foreach (var line in _lines)
            DebugLines.Line(
                line.GetVector2("xy0", Vector2.Zero).WithZ(0),
                line.GetVector2("xy1", Vector2.Zero).WithZ(0),
                Color.White,
                seconds
            );
        // A circle without a radius gets 0, and one without a centre sits at the origin.
        foreach (var circle in _circles)
            DeveloperOverlay.Current.DrawCircle(
                circle.GetVector2("xy", Vector2.Zero),
                circle.GetFloat("radius", 0),
                Color.White,
                seconds
            );
    }
}
