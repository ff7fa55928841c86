/*
 * Carries one mouse step from a recording to playback: Serialize writes it into the record that
 * InputAction.Deserialize reads back, and Execute chooses the simulated move, press or release
 * from Button and MouseDownOrUp.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>A mouse button going down or up, or with a button below zero, the pointer moving while one is held.</summary>
public sealed class MouseInputAction(int button, bool mouseDownOrUp, Vector3 mousePos) : InputAction
{
    public const string TypeString = "MouseInputAction";

    public int Button { get; } = button;
    public bool MouseDownOrUp { get; } = mouseDownOrUp;
    public Vector3 MousePos { get; } = mousePos;

    protected override string TypeName => TypeString;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "MouseAction button={0}, down or up = {1}, pos={2},{3}, base={4}",
            Button,
            MouseDownOrUp,
            MousePos.X,
            MousePos.Y,
            base.ToString()
        );

    public override CommandData Serialize()
    {
        var record = base.Serialize();
        record.SetInt("Button", Button);
        record.SetBool("MouseDownOrUp", MouseDownOrUp);
        // The casts drop the fraction, so a pointer at 10.7 is stored as 10; Deserialize reads
        // whole numbers and sets Z to 0.
        record.SetInt("X", (int)MousePos.X);
        record.SetInt("Y", (int)MousePos.Y);
        return record;
    }

    public override void Execute(string recordingName)
    {
        // This test comes first because a move is recorded as button -1 with MouseDownOrUp false,
        // and would otherwise be played as the release of button -1.
        if (Button < 0)
            QuorvaneInput.SimulateMouseMove(MousePos);
        else if (MouseDownOrUp)
            QuorvaneInput.SimulateMouseDown(Button, MousePos);
        else
            QuorvaneInput.SimulateMouseUp(Button, MousePos);
    }
}
