using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>Opens the offer of another kind of asteroid, if there is one for the shown base.</summary>
public class ButtonChangeModel : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _hideableParent;

    public void OnClick() => BuyPremiumAsteroidView.Show();

    protected override void EnableHook()
    {
        var isOffered =
            BaseView2.ShownBase is { } shown && BuyPremiumAsteroidView.GetPremiumAsteroidVariantsCount(shown.Type) > 0;
        SceneObject.Get<ButtonWidget>()?.IsEnabled = isOffered;
        _hideableParent?.SetActive(isOffered);
    }
}
