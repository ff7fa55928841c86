using Quorvane.Client.Net;

namespace Quorvane.Client.Interface;

/// <summary>The busy indicator over a button, a panel or a popup; it is shown until somebody hides it.</summary>
public class WaitingArrowWithBlackout : Behaviour
{
    [Wired(Optional = true)]
    internal SpriteWidget? _blackout;

    [Wired(Optional = true)]
    internal SceneObject? _dotsTemplate;
    internal Vector3 _dotsScale = Vector3.One;

    [Wired(Optional = true)]
    internal SceneObject? _objectToHandle;

    [Wired(Optional = true)]
    internal Widget? _parentWidget;

    [Wired(Optional = true)]
    internal WidgetPanel? _panel;

    [Copied]
    SceneObject? _dotsObject;

    public bool IsShown => SceneObject.IsActive;

    public void ShowWaiting()
    {
        if (!_dotsObject.Exists() && _dotsTemplate != null)
        {
            _dotsObject = WidgetTools.AddChild(SceneObject, _dotsTemplate);
            _dotsObject.Transform.LocalScale = _dotsScale;
        }

        _dotsObject?.SetActive(true);
        _blackout?.SceneObject.SetActive(true);
        SceneObject.SetActive(true);
    }

    /// <summary>Harmless after the screen was closed, as when an answer comes late.</summary>
    public void Hide()
    {
        _dotsObject.OrNull()?.SetActive(false);
        this.OrNull()?.SceneObject.SetActive(false);
    }

    public void Hide(CommandData? responseData, CommandData? requestData) => Hide();

    protected override void LateFrameTick()
    {
        if (_parentWidget != null && _panel?.Shows(_parentWidget.Transform.Position) == false)
            _objectToHandle?.SetActive(false);
    }
}
