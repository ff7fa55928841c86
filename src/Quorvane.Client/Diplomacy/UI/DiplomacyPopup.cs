using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The diplomacy window: the board of relations and the offers of unions.</summary>
public class DiplomacyPopup : Behaviour
{
    public const string PopupName = "Diplomacy/DiplomacyPopup";

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
