using Quorvane.Client.Config;

namespace Quorvane.Client.UI;

/// <summary>A button that says its feature is in development.</summary>
public class NotImplementedButton : Behaviour
{
    public virtual void OnClick() =>
        PopUpController.Instance.showAlertWithMessageKey(AppGlobalConstants.ErrorCodes.FeatureInDevelopment);
}
