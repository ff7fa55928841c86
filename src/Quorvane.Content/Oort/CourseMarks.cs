/*
 * Adds two children to the given root: a holder with the two course lines and their
 * TrajectoryPreview, and a marker made of a pulsing ring and a dot. The ring sits under its own
 * Pulse object, so the tween, which shrinks it from 2.5 times its size to normal in 0.45, does not
 * touch the dot.
 */
using Quorvane.Client.Oort;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>The courses of the selected own asteroid drawn on the sphere, and the marker of a highlighted place.</summary>
static class CourseMarks
{
    public static void Make(SceneObject root)
    {
        var holder = root.AddChild("Courses");
        holder.Add<TrajectoryPreview>(preview =>
        {
            preview._trajectoryLine = Line(holder, "Running course", OortLooks.Accent, 0.7f);
            preview._trajectoryProjectLine = Line(holder, "Planned course", OortLooks.Main, 0.9f);
            (preview.Distance, preview.DistancePerEdge) = (12, 0.25f);
        });

        var marker = root.AddChild("Highlight");
        var pulse = marker.AddChild("Pulse");
        pulse
            .AddModel("Ring", OortLooks.HexFrame(0.5f, 0.06f), material: OortLooks.Tint(OortLooks.Main, 1.4f))
            .Add<Billboard>();
        pulse.Add<ScaleTween>(tween =>
        {
            (tween.From, tween.To, tween.Duration) = (Vector3.One * 2.5f, Vector3.One, 0.45f);
            tween.Curve = TweenCurve.EaseOut;
        });
        marker.AddModel("Dot", OortLooks.Ball(0.08f), material: OortLooks.Tint(OortLooks.Main, 1.2f)).Add<Billboard>();
        // The manager sits on the holder and not on the marker it is given as its target, so it
        // does not depend on the marker being active.
        holder.Add<OortHighlightManager>(highlight => highlight._highlightTarget = marker);
    }

    static LineStrip Line(SceneObject holder, string name, Color color, float strength) =>
        holder
            .AddChild(name)
            .Add<LineStrip>(line =>
            {
                line.Material = OortLooks.Tint(color, strength);
                line.SetWidth(0.03f);
            });
}
