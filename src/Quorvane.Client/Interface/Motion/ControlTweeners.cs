using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Plays a set of button tweens and inverts a set of toggles.</summary>
public class ControlTweeners : Behaviour
{
    internal List<ButtonTween> _tweeners = [];
    internal List<UIToggle> _toggles = [];

    public void PlayTweens(bool forward) => _tweeners.ForEach(tweener => tweener.Play(forward));

    public void ToggleToggles() =>
        MainLoopInstance.ExecuteAtNextFrame(() =>
            _toggles.ForEach(toggle => toggle.OrNull()?.isChecked = !toggle.isChecked)
        );
}
