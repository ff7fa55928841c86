/*
 * Show and ShowSelectBool both go through Open, which stores the answer callback and the question,
 * and then add what is their own. The buttons lead to Answer, which passes on true or false, or to
 * Hide, which calls the cancel callback. Both close the popup first, so that one opened by a
 * callback stays open. If Open returns null, no callback is stored and none will run.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Asks a yes-or-no question, or offers a choice between two answers.</summary>
public class ConfirmationPopup : Behaviour
{
    const float SecondsBeforeStretching = 0.1f;

    [Wired]
    internal LabelWidget _confirmationText = null!;

    [Wired(Optional = true)]
    internal SceneObject? _cancelParent;

    [Wired(Optional = true)]
    internal StretchByContent? _stretchContent;

    [Wired(Optional = true)]
    internal LabelWidget? _selectTrueText;

    [Wired(Optional = true)]
    internal LabelWidget? _selectFalseText;

    Action<bool>? _onResponse;
    Action? _onCancel;

    /// <summary>
    /// Without a cancel callback, and with the cancel part switched off where one is wired.
    /// </summary>
    public static void Show(Action<bool>? onResponse, string text) => Show(onResponse, null, text, false);

    public static void Show(Action<bool>? onResponse, Action? onCancel, string text, bool canCancel)
    {
        if (Open("General/ConfirmPopup", onResponse, text) is not { } popup)
            return;

        popup._onCancel = onCancel;
        popup._cancelParent?.SetActive(canCancel);
        // The content may be gone when the delay ends, so it is checked then and not now.
        MainLoopInstance.ExecuteAfterDelay(
            SecondsBeforeStretching,
            () => popup._stretchContent.OrNull()?.StartStretching()
        );
    }

    public static void ShowSelectBool(
        Action<bool>? onResponse,
        string text,
        string trueOptionText,
        string falseOptionText
    )
    {
        var popup = Open("General/SelectBoolPopup", onResponse, text);
        // Option texts are shown as given, not looked up as keys; a label that is not wired is
        // skipped.
        popup?._selectTrueText?.Text = trueOptionText;
        popup?._selectFalseText?.Text = falseOptionText;
    }

    public void OnYesPressed() => Answer(true);

    public void OnNoPressed() => Answer(false);

    public void OnCancelPressed() => Hide();

    /// <summary>
    /// Unlike a cancel, this closes the popup without calling either callback.
    /// </summary>
    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void Hide()
    {
        PopUpController.Instance.closePopup();
        _onCancel?.Invoke();
    }

    static ConfirmationPopup? Open(string name, Action<bool>? onResponse, string text)
    {
        if (PopUpController.Instance.showPopUp(name)?.Get<ConfirmationPopup>() is not { } popup)
            return null;

        popup.Transform.LocalScale = Vector3.One;
        popup._onResponse = onResponse;
        popup._confirmationText.Text = text;
        return popup;
    }

    void Answer(bool isYes)
    {
        PopUpController.Instance.closePopup();
        _onResponse?.Invoke(isYes);
    }
}
