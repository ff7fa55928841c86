using System.Globalization;

namespace Quorvane.Client.DevTools;

/// <summary>Marks where the recorded input ended, so that playback lasts as long as the recording did.</summary>
public sealed class TerminatorAction : InputAction
{
    public const string TypeString = "TerminatorAction";

    protected override string TypeName => TypeString;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "TerminatorAction base={0}", base.ToString());

    public override void Execute(string recordingName) { }
}
