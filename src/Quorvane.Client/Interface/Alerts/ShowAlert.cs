namespace Quorvane.Client.Interface;

/// <summary>A button that shows a fixed alert.</summary>
public class ShowAlert : Behaviour
{
    internal string _alertCode = "";

    public void OnClick() => PopUpController.Instance.showAlertWithMessageKey(_alertCode);
}
