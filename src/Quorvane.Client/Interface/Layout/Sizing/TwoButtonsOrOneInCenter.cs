/*
 * Shows or hides two buttons and places them from their remembered home positions: both at home
 * when their visibility is equal, a lone one halfway between.
 */
namespace Quorvane.Client.Interface;

/// <summary>A pair of buttons of which a lone one moves to the middle.</summary>
public class TwoButtonsOrOneInCenter : Behaviour
{
    [Wired(Optional = true)]
    internal Transform? _button1;

    [Wired(Optional = true)]
    internal Transform? _button2;
    (Vector3 First, Vector3 Second)? _home;

    public void SetVisible(bool button1Visible, bool button2Visible)
    {
        if (_button1 == null || _button2 == null)
            return;
        // Recorded once, before the first move, so later midpoints don't start from shifted
        // positions. Homes at x −100 and 60 give −20.
        var home = _home ??= (_button1.LocalPosition, _button2.LocalPosition);
        _button1.SceneObject.SetActive(button1Visible);
        _button2.SceneObject.SetActive(button2Visible);
        if (button1Visible == button2Visible)
            (_button1.LocalPosition, _button2.LocalPosition) = home;
        else
            (button1Visible ? _button1 : _button2).LocalPosition = (home.First + home.Second) / 2;
    }
}
