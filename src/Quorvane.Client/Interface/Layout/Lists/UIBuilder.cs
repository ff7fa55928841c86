/*
 * Base for list parts that create children from templates and pass drags on to a scroll view.
 * SetDraggablePanel stores the view and connects a handle to it, while AddChild places a copy
 * under this object.
 */
namespace Quorvane.Client.Interface;

/// <summary>A part of a list that builds its own children and scrolls the list when it is dragged.</summary>
public abstract class UIBuilder : Behaviour
{
    public ScrollView? ParentUIDraggablePanel;

    public void SetDraggablePanel(SceneObject? owner)
    {
        // A missing owner, or one without a scroll view, leaves the present one in place.
        if (owner.OrNull()?.Get<ScrollView>() is { } panel)
            SetDraggablePanel(panel);
    }

    public void SetDraggablePanel(ScrollView panel)
    {
        ParentUIDraggablePanel = panel;
        // Only an object with a collider gets a handle. A repeated call redirects the existing
        // handle instead of adding a second.
        if (SceneObject.Get<Collider>() != null)
            SceneObject.GetOrAdd<ScrollHandle>().View = panel;
    }

    public SceneObject AddChild(UIBuilder template, Vector3 localPosition = default) =>
        AddChild(template.SceneObject, localPosition);

    public SceneObject AddChild(SceneObject template, Vector3 localPosition = default)
    {
        var child = WidgetTools.AddChild(SceneObject, template);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
