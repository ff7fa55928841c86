using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An input that can tell when the paste keys go down.</summary>
public class UIInputWithClipboard : InputWidget
{
    static readonly Key[] CommandKeys = [Key.LeftControl, Key.RightControl, Key.LeftSystem, Key.RightSystem];

    public bool GetPasteButtonsDown() =>
        QuorvaneInput.GetKeyDown(Key.V) && Array.Exists(CommandKeys, QuorvaneInput.GetKey);
}
