using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A message with a web address that the player can open.</summary>
public class AlertWithLink : Behaviour
{
    [Wired]
    internal LabelWidget _linkLabel = null!;

    [Wired]
    internal LabelWidget _textLabel = null!;

    string _link = "";
    bool _copies;

    public static void Show(string textCode, string link) => Open(textCode, link, copies: false);

    /// <summary>The same for an address that the system could not open: pressed, it is copied for the player to paste.</summary>
    public static void ShowToCopy(string textCode, string link) => Open(textCode, link, copies: true);

    static void Open(string textCode, string link, bool copies)
    {
        if (PopUpController.Instance.showPopUp("General/AlertWithLink")?.Get<AlertWithLink>() is not { } alert)
            return;
        alert.Init(QuorvaneLocalization.getValue(textCode), link);
        alert._copies = copies;
    }

    public void Init(string text, string link)
    {
        _textLabel.Text = text;
        _linkLabel.Text = _link = link;
        _copies = false;
    }

    /// <summary>The link comes from downloaded configuration; the device opens nothing but http and https.</summary>
    public void OnLinkPressed()
    {
        if (!_copies)
        {
            Device.OpenLink(_link);
            return;
        }
        Device.Clipboard = _link;
        AutoClosedAlert.Show(QuorvaneLocalization.getValue("LINK_COPIED"), 1.5f);
    }

    public void OnClick() => PopUpController.Instance.closePopup();
}
