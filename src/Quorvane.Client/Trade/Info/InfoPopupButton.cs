/*
 * Opens the energy popup, the shells popup or both in turn on a click, as two independent flags
 * say; with neither set nothing opens.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>A button that explains energy or shells.</summary>
public class InfoPopupButton : PopupButton
{
    internal bool _energy;
    internal bool _shells;
    internal bool _showCountOnBase = true;

    public override void OnClick()
    {
        if (_energy)
            GeneralInfoPopup.ShowEnergy(_showCountOnBase);
        if (_shells)
            GeneralInfoPopup.ShowShells(_showCountOnBase);
    }
}
