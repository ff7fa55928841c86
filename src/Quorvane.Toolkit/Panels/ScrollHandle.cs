namespace Quorvane.Toolkit;

/// <summary>
/// Passes the drags and wheel turns on its collider to a scroll view. Colliders inside a view don't need one unless
/// they handle drags themselves.
/// </summary>
public sealed class ScrollHandle : Behaviour
{
    /// <summary>The view that is scrolled; the nearest one above when not set.</summary>
    public ScrollView? View { get; set; }

    ScrollView? Scrolled => Enabled ? View.OrNull() ?? SceneObject.GetInParents<ScrollView>() : null;

    internal void OnDrag(Vector2 pixels) => Scrolled?.Drag(pixels);

    internal void OnScroll(float notches) => Scrolled?.Scroll(notches);
}
