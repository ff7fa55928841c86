namespace Quorvane.Client.Interface;

/// <summary>The base scene's window for an error that the server reports about the base.</summary>
public class ErrorDialog : Dialog
{
    [Wired]
    internal LabelWidget _errorLabel = null!;

    public string Text
    {
        get => _errorLabel.Text;
        set => _errorLabel.Text = value;
    }
}
