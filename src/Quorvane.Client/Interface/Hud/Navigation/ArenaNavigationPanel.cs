/*
 * Wires up to two buttons, on the first frame, to load the base or the hangar scene.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>The ways out of the arena.</summary>
public class ArenaNavigationPanel : Behaviour
{
    [Wired(Optional = true)]
    internal WidgetListener? _baseNavigationButton;

    /// <summary>Despite its name it leads to the hangar.</summary>
    [Wired(Optional = true)]
    internal WidgetListener? _oortCloudNavigationButton;

    public void NavigateToBaseButton_Click(SceneObject sender) => Scene.LoadScene(Scene.Base);

    public void NavigateToHangarButton_Click(SceneObject sender) => Scene.LoadScene(Scene.Hangar);

    protected override void FirstFrameHook()
    {
        // Either button may be absent; the null-conditional assignment then skips its
        // subscription, and the other one still works.
        _baseNavigationButton?.Clicked += NavigateToBaseButton_Click;
        _oortCloudNavigationButton?.Clicked += NavigateToHangarButton_Click;
    }
}
