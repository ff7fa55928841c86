using Quorvane.Client.Core;

namespace Quorvane.Client.Trade;

/// <summary>A button that shows an explanation which its template names.</summary>
public class ShowGeneralInfoPopupButton : Behaviour
{
    internal string _titleKey = "";
    internal string _titleDescriptionKey = "";
    internal string _icoName = "";

    public void OnClick() =>
        GeneralInfoPopup.Show(
            QuorvaneLocalization.getValue(_titleKey),
            QuorvaneLocalization.getValue(_titleDescriptionKey),
            _icoName
        );
}
