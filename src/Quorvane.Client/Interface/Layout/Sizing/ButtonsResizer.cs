/*
 * Resize, called directly or through the _resize flag that FrameTick clears, counts the stretches
 * active in the scene. One alone gets a fixed share and is centred with the table switched off;
 * otherwise the row is split evenly and the table, if there is one, lays it out.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shares a row among its visible buttons, and centres a lone one on the screen.</summary>
public class ButtonsResizer : Behaviour
{
    const float SecondLayoutDelay = 0.1f;

    internal List<Stretch> _stretches = [];
    internal bool _resize;

    [Wired(Optional = true)]
    internal TableLayout? _table;
    internal float _singleButtonWidth = 0.42f;
    internal int _hideGOTreshold = 5;
    internal List<SceneObject> _hiddenWhenMany = [];

    public void Resize()
    {
        var visible = _stretches.FindAll(stretch => stretch.SceneObject.IsActiveInScene);
        if (visible is [var single])
            HandleSingleButton(single);
        else
            ShareRow(Math.Max(visible.Count, 1));
        // With the threshold at 5, four visible buttons keep these objects shown and five hide
        // them.
        _hiddenWhenMany.SetAllActive(visible.Count < _hideGOTreshold);
    }

    public void HandleSingleButton(Stretch stretch)
    {
        // Left enabled, the table could move the button back into its row.
        _table?.Enabled = false;
        SetWidth(stretch, _singleButtonWidth);
        var unitsPerPixel = SceneObject.GetInParents<WidgetRoot>()?.UnitsPerPixel ?? 1;
        if (stretch.Transform.Parent is { } button)
            SceneObjectUtils.setLocalXPosition(button, unitsPerPixel * Display.Width / 2);
    }

    protected override void FrameTick()
    {
        if (!_resize)
            return;
        _resize = false;
        Resize();
    }

    static void SetWidth(Stretch stretch, float share) =>
        (stretch.Enabled, stretch.RelativeSize) = (true, stretch.RelativeSize with { X = share });

    void ShareRow(int count)
    {
        // Hidden stretches get the share too. Resize passes at least 1, so an empty row doesn't
        // divide by zero.
        _stretches.ForEach(stretch => SetWidth(stretch, 1f / count));
        if (_table == null)
            return;
        _table.Enabled = true;
        _table.Reposition();
        // The table may be destroyed during the wait, hence OrNull.
        MainLoopInstance.ExecuteAfterDelay(SecondLayoutDelay, () => _table.OrNull()?.Reposition());
    }
}
