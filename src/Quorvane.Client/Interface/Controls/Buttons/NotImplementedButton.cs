using Quorvane.Client.Config;

namespace Quorvane.Client.Interface;

/// <summary>A button that says its feature is in development.</summary>
public class NotImplementedButton : Behaviour
{
    public virtual void OnClick() =>
        PopUpController.Instance.showAlertWithMessageKey(AppGlobalConstants.ErrorCodes.FeatureInDevelopment);
}
