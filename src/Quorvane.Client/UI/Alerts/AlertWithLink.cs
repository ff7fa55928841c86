using Quorvane.Client.Core;

namespace Quorvane.Client.UI;

/// <summary>A message with a web address that the player can open.</summary>
public class AlertWithLink : Behaviour
{
    [Wired]
    internal LabelWidget _linkLabel = null!;

    [Wired]
    internal LabelWidget _textLabel = null!;

    string _link = "";

    public static void Show(string textCode, string link) =>
        PopUpController
            .Instance.showPopUp("General/AlertWithLink")
            ?.Get<AlertWithLink>()
            ?.Init(QuorvaneLocalization.getValue(textCode), link);

    public void Init(string text, string link)
    {
        _textLabel.Text = text;
        _linkLabel.Text = _link = link;
    }

    /// <summary>The link comes from downloaded configuration; the device opens nothing but http and https.</summary>
    public void OnLinkPressed() => Device.OpenLink(_link);

    public void OnClick() => PopUpController.Instance.closePopup();
}
