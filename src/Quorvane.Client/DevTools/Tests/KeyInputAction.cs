/*
 * Carries one key change from a recording to playback: Serialize writes it into the record that
 * InputAction.Deserialize reads back, and Execute repeats it through the simulation of
 * QuorvaneInput.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>A key going down or up, stored by the key's stable name.</summary>
public sealed class KeyInputAction(Key key, bool keyDownOrUp) : InputAction
{
    public const string TypeString = "KeyInputAction";

    public Key Key { get; } = key;
    public bool KeyDownOrUp { get; } = keyDownOrUp;

    protected override string TypeName => TypeString;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "KeyInputAction Key={0}, down or up = {1}, base={2}",
            Key,
            KeyDownOrUp,
            base.ToString()
        );

    public override CommandData Serialize()
    {
        var record = base.Serialize();
        // Deserialize turns this name back into a key with Enum.Parse, so renaming a member of Key
        // makes recordings that hold the old name fail to load.
        record.SetString("Key", Key.ToString());
        record.SetBool("KeyDownOrUp", KeyDownOrUp);
        return record;
    }

    public override void Execute(string recordingName)
    {
        if (KeyDownOrUp)
            QuorvaneInput.SimulateKeyDown(Key);
        else
            QuorvaneInput.SimulateKeyUp(Key);
    }
}
