using System.Runtime.InteropServices;

namespace Quorvane.Toolkit;

/// <summary>Puts the widgets that a camera sees in drawing order and has them paint themselves.</summary>
internal static class WidgetRenderer
{
    static readonly HashSet<Transform> Trees = [];
    static readonly List<Entry> Entries = [];
    static readonly WidgetCanvas Canvas = new();

    public static void Fill(Camera camera, QuadList quads)
    {
        foreach (var widget in Widget.Live)
        {
            if (camera.Sees(widget.SceneObject.Layer))
                Trees.Add(widget.Transform.Root);
        }
        var view = camera.View;
        foreach (var tree in Trees)
            Collect(tree, camera, view, clip: null, alpha: 1);
        CollectionsMarshal.AsSpan(Entries).Sort();

        PictureSheet.Trim();
        PictureSheet.PaintsInto(quads);
        Canvas.Open(camera, quads);
        foreach (var entry in Entries)
            Canvas.Paint(entry.Widget, entry.Clip, entry.Alpha);
        Trees.Clear();
        Entries.Clear();
    }

    static void Collect(Transform node, Camera camera, in Matrix4x4 view, QuadClip? clip, float alpha)
    {
        var owner = node.SceneObject;
        if (!owner.IsActive)
            return;
        if (owner.Get<WidgetPanel>() is { Enabled: true } panel)
            (clip, alpha) = (panel.Narrow(clip), alpha * panel.Alpha);
        if (owner.Get<Widget>() is { Enabled: true, IsHidden: false } widget && camera.Sees(owner.Layer))
        {
            var distance = MathF.Round(Vector3.Transform(node.Position, view).Z, camera.IsOrthographic ? 2 : 1);
            Entries.Add(new Entry(widget, distance, Entries.Count, clip, alpha));
        }
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), camera, view, clip, alpha);
    }

    readonly record struct Entry(Widget Widget, float Distance, int Order, QuadClip? Clip, float Alpha)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            (other.Distance, Widget.Depth, Order).CompareTo((Distance, other.Widget.Depth, other.Order));
    }
}
