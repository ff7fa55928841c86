/*
 * Handles the clicks of two arrows by adding a step to the scroll bar's value, and copies the
 * bar's alpha to this object on each late tick.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Gives a horizontal scroll bar two arrow buttons, which fade with it.</summary>
public class ArrowButtonOnHorisontalScrollBarBehavior : BaseBehaviour
{
    [Wired(Optional = true)]
    internal ScrollBarWidget? _scrollBar;

    [Wired]
    internal ScrollView _dragPanel = null!;

    /// <summary>
    /// The step grows with the content: a width of 300 gives 0.3.
    /// </summary>
    public float scrollValue => _dragPanel.ContentBounds.Size.X * 0.001f;

    public void OnLeftClick() => Scroll(-scrollValue);

    public void OnRightClick() => Scroll(scrollValue);

    public void OnRightButtonPress() => OnRightClick();

    protected override void LateFrameTick()
    {
        if (_scrollBar != null)
            WidgetUtils.setAlpha(SceneObject, _scrollBar.Alpha);
    }

    void Scroll(float step)
    {
        // Clicks do nothing without a bar or while its background is missing or inactive.
        if (_scrollBar?.Background?.SceneObject.IsActive == true)
            _scrollBar.Value += step;
    }
}
