/*
 * Keeps the circles and lines of a debug drawing message and, once due, passes NotYet a text with
 * their duration instead of drawing them.
 */
namespace Quorvane.Client.Battle;

/// <summary>Shapes that the battle server draws for developers.</summary>
public class EventDrawDebugGeometry(CommandData data, long time) : BattleEvent(time)
{
    readonly int _duration = data.GetInt("duration");
    readonly List<CommandData> _circles = data.GetRecordsOrEmpty("circles");
    readonly List<CommandData> _lines = data.GetRecordsOrEmpty("lines");

    public override void Execute()
    {
        // The duration is in milliseconds, so 1500 is reported as 1.5 s; a message without shapes
        // reports nothing.
        if (_circles.Count > 0 || _lines.Count > 0)
            NotYet.Call("battle debug drawing for " + _duration * 0.001f + " s");
    }
}
