namespace Quorvane.Client.Interface;

/// <summary>Makes the <see cref="UIButtonTweenEx"/> entries below it an accordion: the next opens once the last has closed.</summary>
public class UITweenController : Behaviour
{
    bool _allClosed = true;
    bool _ignoreCallBack;
    UIButtonTweenEx? _lastButtonTween;

    public void triggerTween(UIButtonTweenEx button)
    {
        _ignoreCallBack = false;
        if (_lastButtonTween.Exists() && _lastButtonTween != button && _lastButtonTween.Opened)
            _lastButtonTween.Collapse();

        if (button.Opened)
        {
            button.Collapse();
            _allClosed = _ignoreCallBack = true;
        }
        else if (_allClosed)
        {
            button.Expand();
            _allClosed = false;
        }
        _lastButtonTween = button;
    }

    /// <summary>The entries' tweens send this when they end.</summary>
    public void OnTweenUpdateFinish()
    {
        if (_lastButtonTween.Exists() && !_lastButtonTween.Opened && !_ignoreCallBack)
            _lastButtonTween.Expand();
    }

    public void Reset() => _allClosed = true;
}
