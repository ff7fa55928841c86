using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Tells the player that this version of the game may no longer be used; it can't be closed.</summary>
public class BlockedVersionPopup : Behaviour
{
    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal LabelWidget _message = null!;

    [Wired]
    internal LabelWidget _buttonCaption = null!;

    [Wired]
    internal SceneObject _buttonParent = null!;

    string? _buttonUrl;

    public void Show(string? message, string? title, string? buttonCaption, string? buttonUrl)
    {
        _title.Text = title ?? "";
        _message.Text = message ?? "";
        _buttonCaption.Text = buttonCaption ?? "";
        _buttonUrl = buttonUrl;
        _buttonParent.SetActive(!string.IsNullOrEmpty(buttonCaption));
        SceneObject.SetActive(true);
    }

    public void OnClick()
    {
        if (!string.IsNullOrEmpty(_buttonUrl))
            URLTools.OpenURL(_buttonUrl, "");
    }
}
