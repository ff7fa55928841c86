namespace Quorvane.Client.Interface;

/// <summary>One button of the text option chooser.</summary>
public class TextOptionItem : Behaviour
{
    [Wired]
    internal LabelWidget _text = null!;

    int _ind;
    Action<int>? _onPressed;

    public void Init(string text, int ind, Action<int>? onPressed)
    {
        _text.Text = text;
        _ind = ind;
        _onPressed = onPressed;
    }

    public void OnClick()
    {
        PopUpController.Instance.closePopup();
        _onPressed?.Invoke(_ind);
    }
}
