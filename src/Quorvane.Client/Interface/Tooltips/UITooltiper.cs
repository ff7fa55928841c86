/*
 * Moves one shared label with the pointer: Show sets its text and activates the object, FrameTick
 * keeps it following, and Hide deactivates it.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A scene's one tooltip label, which follows the pointer while it is shown.</summary>
public class UITooltiper : SceneSingleton<UITooltiper>
{
    [Wired]
    internal Camera _uiCamera = null!;

    [Wired]
    internal LabelWidget _label = null!;

    public void Show(string text)
    {
        _label.Text = text;
        SceneObject.SetActive(true);
        // Placed at once, so it does not first appear where it was last hidden.
        FollowPointer();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void FirstFrameHook() => Hide();

    protected override void FrameTick() => FollowPointer();

    void FollowPointer() =>
        Transform.Position = _uiCamera.ToWorld(QuorvaneInput.mousePosition) with { Z = Transform.Position.Z };
}
