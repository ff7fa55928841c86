namespace Quorvane.Client.Battle;

/// <summary>A floating notification that follows a point of the battle, drawn in the interface over it.</summary>
public class BattleFloatingFadingNotification : FloatingFadingNotification
{
    const float InterfaceDepth = -0.3f;

    protected override Vector3 TransformToLocalPos(Vector3 position) =>
        GuiPanelAutoPosition.TransformWorldPosToGUIPos(position, InterfaceDepth);

    /// <summary>A copy of the template under the interface's layer of things that float over the battle.</summary>
    protected static T? Place<T>(T? template, Vector3 position)
        where T : BattleFloatingFadingNotification
    {
        if (template is null || BattleGUIView.Instance is not { } gui)
            return null;

        var copy = template.SceneObject.Copy();
        copy.SetActive(true);
        copy.Transform.SetParent(gui.WorldPositionedParent, keepWorldPose: false);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.Position = GuiPanelAutoPosition.TransformWorldPosToGUIPos(position.WithZ(0), InterfaceDepth);
        return copy.Get<T>();
    }
}
