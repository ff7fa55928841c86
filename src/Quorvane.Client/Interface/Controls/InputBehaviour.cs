namespace Quorvane.Client.Interface;

/// <summary>Counts the characters of a text input against its limit.</summary>
public class InputBehaviour : Behaviour
{
    [Wired]
    internal LabelWidget _textSize = null!;

    public void OnInputChanged(InputWidget input)
    {
        var (text, limit) = (input.Text, input.MaxLength);
        if (limit > 0 && text.Length > limit)
            input.Label.Text = text = text[..limit];
        _textSize.Text = $"{text.Length}/{limit}";
    }

    public void ResetCounter() => _textSize.Text = "";
}
