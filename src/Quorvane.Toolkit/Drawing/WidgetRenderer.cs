/*
 * Paints the widgets one camera sees into a quad list, in one run of Fill. Fill gathers the roots
 * above live widgets on visible layers, Collect walks each tree while passing clip and alpha down,
 * and the sorted entries are then painted through the shared canvas. The roots, entries and canvas
 * are kept per session and reused, so one Fill must end before that session's next begins.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Toolkit;

/// <summary>Puts the widgets that a camera sees in drawing order and has them paint themselves.</summary>
internal static class WidgetRenderer
{
    static readonly SessionLocal<HashSet<Transform>> TreesHeld = new(() => []);
    static HashSet<Transform> Trees => TreesHeld.Value;
    static readonly SessionLocal<List<Entry>> EntriesHeld = new(() => []);
    static List<Entry> Entries => EntriesHeld.Value;

    // Its state is that of the frame being drawn, which is one game's.
    static readonly SessionLocal<WidgetCanvas> CanvasHeld = new(() => new());
    static WidgetCanvas Canvas => CanvasHeld.Value;

    public static void Fill(Camera camera, QuadList quads)
    {
        // Widgets come mostly a window's worth at a time, so the last root found serves its siblings.
        (Transform? lastParent, Transform? lastRoot) = (null, null);
        foreach (var widget in Widget.Live)
        {
            if (!camera.Sees(widget.SceneObject.Layer))
                continue;
            var transform = widget.Transform;
            if (transform.Parent is not { } parent)
                Trees.Add(transform);
            else if (parent != lastParent)
            {
                (lastParent, lastRoot) = (parent, parent.Root);
                // A root can turn up again when parents alternate; the set keeps its tree from
                // being walked and painted twice.
                Trees.Add(lastRoot);
            }
        }
        var view = camera.View;
        foreach (var tree in Trees)
            Collect(tree, camera, view, clip: null, alpha: 1);
        CollectionsMarshal.AsSpan(Entries).Sort();

        // Trimming must come before any painting, as it frees page space that quads already
        // painted would still sample.
        PictureSheet.Trim();
        // A page that grows while widgets paint rescales only the quads of lists noted here.
        PictureSheet.PaintsInto(quads);
        Canvas.Open(camera, quads);
        var covers = SceneCover.All;
        foreach (var entry in Entries)
        {
            // A widget that paints nothing leaves the count as it was, so its covers get an empty
            // range.
            var first = quads.QuadCount;
            Canvas.Paint(entry.Widget, entry.Clip, entry.Alpha);
            for (var index = 0; index < covers.Count; index++)
            {
                if (covers[index].SceneObject == entry.Widget.SceneObject)
                    covers[index].Painted = (camera, first, quads.QuadCount - first);
            }
        }
        Trees.Clear();
        Entries.Clear();
    }

    static void Collect(Transform node, Camera camera, in Matrix4x4 view, QuadClip? clip, float alpha)
    {
        var owner = node.SceneObject;
        // An inactive object drops its whole subtree; a hidden widget or unseen layer drops only
        // its own entry.
        if (!owner.IsActive)
            return;
        var (panel, widget) = PanelAndWidgetOf(owner);
        // The panel also affects a widget on its own object. Nested alphas of 0.5 and 0.5 give
        // 0.25.
        if (panel is { Enabled: true })
            (clip, alpha) = (panel.Narrow(clip), alpha * panel.Alpha);
        if (widget is { Enabled: true, IsHidden: false } && camera.Sees(owner.Layer))
        {
            // Rounding lets Depth decide between near-equal distances: for an orthographic camera,
            // 5.001 and 5.004 both become 5.
            var distance = MathF.Round(Vector3.Transform(node.Position, view).Z, camera.IsOrthographic ? 2 : 1);
            // The running count puts parents before their children and settles ties, which the
            // unstable sort would leave open.
            Entries.Add(new Entry(widget, distance, Entries.Count, clip, alpha));
        }
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), camera, view, clip, alpha);
    }

    /// <summary>The first panel and the first widget of an object, found in one pass over its components.</summary>
    static (WidgetPanel? Panel, Widget? Widget) PanelAndWidgetOf(SceneObject owner)
    {
        var components = owner.Components;
        (WidgetPanel? panel, Widget? widget) = (null, null);
        for (var index = 0; index < components.Count; index++)
        {
            var component = components[index];
            if (component is WidgetPanel found)
                panel ??= found;
            else if (component is Widget shown)
                widget ??= shown;
        }
        return (panel, widget);
    }

    readonly record struct Entry(Widget Widget, float Distance, int Order, QuadClip? Clip, float Alpha)
        : IComparable<Entry>
    {
        /// <summary>
        /// Distances are swapped, so farther sorts first: 5 against 3 compares 3 with 5. Depth and
        /// Order ascend.
        /// </summary>
        public int CompareTo(Entry other) =>
            (other.Distance, Widget.Depth, Order).CompareTo((Distance, other.Widget.Depth, other.Order));
    }
}
