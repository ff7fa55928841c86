namespace Quorvane.Client.Interface;

/// <summary>Asks for one line of text; cancelling answers with the empty text.</summary>
public class InputStringPopup : Behaviour
{
    [Wired]
    internal LabelWidget _propositionLabel = null!;

    [Wired]
    internal InputWidget _input = null!;

    Action<string>? OnApply;

    /// <summary>Offers <paramref name="inputText"/>, which is also the answer when nothing is typed.</summary>
    public static void Show(Action<string>? onApply, string proposition, string inputText)
    {
        if (PopUpController.Instance.showPopUp("General/InputStringPopup")?.Get<InputStringPopup>() is not { } popup)
            return;

        popup._input.Text = "";
        popup._input.DefaultText = inputText;
        popup._propositionLabel.Text = proposition;
        popup.OnApply = onApply;
    }

    public void OnApplyClick() => Answer(_input.Text.Length > 0 ? _input.Text : _input.DefaultText);

    public void ClosePopup() => Answer("");

    void Answer(string text)
    {
        PopUpController.Instance.closePopup();
        OnApply?.Invoke(text);
    }
}
