/*
 * Show opens the popup and fills it in; if none opens, or it lacks this component, it returns
 * quietly and the response is never called. The text is shown as given, while the title and button
 * caption are looked up by key.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A titled notice with a single button.</summary>
public class AgreePopUP : Behaviour
{
    [Wired]
    internal LabelWidget _confirmationText = null!;

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal LabelWidget _buttonCaption = null!;

    Action? _response;

    public static void Show(Action? onResponse, string text, string titleKey, string buttonKey)
    {
        if (PopUpController.Instance.showPopUp("General/AgreePopup")?.Get<AgreePopUP>() is not { } popup)
            return;

        popup.Transform.LocalScale = Vector3.One;
        popup._response = onResponse;
        popup._confirmationText.Text = text;
        popup._title.Text = QuorvaneLocalization.getValue(titleKey);
        popup._buttonCaption.Text = QuorvaneLocalization.getValue(buttonKey);
    }

    public void OnOkPressed()
    {
        // Closed before the response runs, so that a popup opened by the response is not the one
        // closed.
        PopUpController.Instance.closePopup();
        _response?.Invoke();
    }
}
