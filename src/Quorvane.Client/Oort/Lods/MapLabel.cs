using Quorvane.Client.Core;

namespace Quorvane.Client.Oort;

/// <summary>
/// A text of the map that stands beside a point of the 3D scene at a constant size: a copy of its widget lives in the
/// map interface's label layer and follows the point on screen each frame.
/// </summary>
public class MapLabel : Behaviour
{
    [Wired]
    internal LabelWidget _template = null!;

    /// <summary>Screen pixels between the point and the label, upwards.</summary>
    [Copied]
    internal float _lift;

    LabelWidget? _shown;
    string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            _shown?.Text = value;
        }
    }

    protected override void EnableHook() => _shown.OrNull()?.SceneObject.SetActive(false);

    // The interface may come to life after the 3D objects whose texts it carries.
    LabelWidget? Shown()
    {
        if (_shown == null && OortGUIView.Instance.OrNull()?.Labels is { } layer)
        {
            _shown = _template.Copy(layer);
            _shown.SceneObject.SetLayerRecursively(layer.SceneObject.Layer);
            _shown.Text = _text;
        }
        return _shown.OrNull();
    }

    protected override void DisableHook() => _shown.OrNull()?.SceneObject.SetActive(false);

    protected override void DestroyHook() => _shown.OrNull()?.SceneObject.Destroy();

    protected override void LateFrameTick()
    {
        if (
            Shown() is not { } label
            || Camera.Main is not { } camera
            || OortGUIView.Instance.OrNull()?.uiCamera is not { } ui
        )
            return;
        var screen = camera.ToScreen(Transform.Position);
        bool inFront = screen.Z > 0;
        label.SceneObject.SetActive(inFront);
        if (!inFront)
            return;
        float depth = ui.ToScreen(label.Transform.Position).Z;
        label.Transform.Position = ui.ToWorld(new Vector3(screen.X, screen.Y + _lift, depth));
    }
}
