using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Types a pressed key's character into the selected widget in frames in which the system reports no typed text.</summary>
public class AdditionUIInput : Behaviour
{
    protected override void FrameTick()
    {
        if (QuorvaneInput.inputString.Length > 0)
            return;

        foreach (var stroke in Keyboard.Strokes)
        {
            if (stroke is not { Key: >= Key.Space and < Key.Delete, Control: false })
                continue;

            var character = (char)stroke.Key;
            WidgetEvents.Selected?.Send(
                "OnInput",
                (stroke.Shift ? char.ToUpperInvariant(character) : character).ToString()
            );
        }
    }
}
