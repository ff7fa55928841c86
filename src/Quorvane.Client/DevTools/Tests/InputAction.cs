using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>One timed step of a recorded interface test; its time is in milliseconds after the recording's origin.</summary>
public abstract class InputAction
{
    public long TimeStamp { get; set; }

    protected abstract string TypeName { get; }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "TimeStamp={0}", TimeStamp);

    public virtual CommandData Serialize()
    {
        var record = new CommandData(new Dictionary<string, object?>());
        record.SetLong("TimeStamp", TimeStamp);
        record.SetString("Type", TypeName);
        return record;
    }

    /// <summary>Performs the action during playback of the named recording.</summary>
    public abstract void Execute(string recordingName);

    /// <summary>The action that a record describes; null for a kind that no action has, which is logged.</summary>
    public static InputAction? Deserialize(CommandData record)
    {
        long time = record.GetLong("TimeStamp");
        string type = record.GetString("Type");
        InputAction? action = type switch
        {
            MouseInputAction.TypeString => new MouseInputAction(
                record.GetInt("Button"),
                record.GetBool("MouseDownOrUp"),
                new Vector3(record.GetInt("X"), record.GetInt("Y"), 0)
            ),
            KeyInputAction.TypeString => new KeyInputAction(
                Enum.Parse<Key>(record.GetString("Key")),
                record.GetBool("KeyDownOrUp")
            ),
            TakeScreenshotAction.TypeString => new TakeScreenshotAction(record.GetString("ScreenName")),
            DebugPanelCommandAction.TypeString => new DebugPanelCommandAction(
                record.GetCommandData("Data"),
                record.GetBool("SendOrReceive")
            ),
            TerminatorAction.TypeString => new TerminatorAction(),
            _ => null,
        };
        if (action is null)
            Quorvane.Engine.DebugLog.Error("Cant find unit test action type " + type);
        else
            action.TimeStamp = time;
        return action;
    }
}
