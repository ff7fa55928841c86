/*
 * Covers three diagnostic tools that share no state: the label text of the frame-rate view, the
 * rectangles of the debug view and the search for sprites from atlases a scene may not use. The
 * label keeps its last figures between calls, so the order of the calls in its test matters. The
 * atlas search looks through the scene objects that its test has built.
 */
using Quorvane.Client.DevTools;

namespace Quorvane.Tests;

/// <summary>The frame-rate and lag labels, and the battle field's bounds that the debug view draws.</summary>
public sealed class DiagnosticViewTests
{
    [Fact]
    public void The_lag_label_is_rewritten_when_any_figure_changes_and_a_wavering_frame_rate_leaves_it()
    {
        var view = new SceneObject("FPS").Add<FPSLagView>();
        Assert.Equal("60 fps\nlag=12ms (5-30)", view.TextFor(FPSView.RoundedFPS(59.6f), 12, 5, 30));
        // Null means that the text need not be set again: 60.4 rounds to 60 just as 59.6 did, and
        // the three lag figures are the same.
        Assert.Null(view.TextFor(FPSView.RoundedFPS(60.4f), 12, 5, 30));
        Assert.Equal("60 fps\nlag=12ms (4-30)", view.TextFor(60, 12, 4, 30));
        Assert.NotNull(view.TextFor(60, 12, 4, 31));
    }

    [Fact]
    public void The_outer_bounds_of_the_default_field_reach_149_beyond_it_on_every_side()
    {
        var (inner, outer) = DebugView.SceneBounds(3000, 900);
        Assert.Equal(new Rect(0, 0, 3000, 900), inner);
        // For a field of 3000 by 900 the outer edges are 0 - 149 and 3000 + 149 across, 0 - 149
        // and 900 + 149 down.
        Assert.Equal((-149f, 3149f, -149f, 1049f), (outer.X, outer.X + outer.Width, outer.Y, outer.Y + outer.Height));
    }

    [Fact]
    public void The_atlas_check_lists_strays_by_atlas_and_judges_an_object_with_a_label_by_its_sprite()
    {
        var root = new SceneObject("Root");
        var labelled = root.AddChild("Both");
        labelled.Add<LabelWidget>().Font = new Font("Sample", Font.Regular.Typeface) { Atlas = new Atlas("FontAtlas") };
        labelled.Add<SpriteWidget>().Atlas = new Atlas("StrayAtlas");
        var hidden = root.AddChild("Hidden");
        hidden.Add<SpriteWidget>().Atlas = new Atlas("StrayAtlas");
        // Switching the object off must not hide it from the search, which is expected to list it
        // below.
        hidden.SetActive(false);
        root.AddChild("Allowed").Add<SpriteWidget>().Atlas = new Atlas("HangarAtlas");

        var found = NotAllowedAtlasFinder.Find(NotAllowedAtlasFinder.AllowedAtlasesByScene["base"]);

        // A single entry also shows that the label's FontAtlas is not reported for the object that
        // carries both widgets.
        var stray = Assert.Single(found);
        Assert.Equal("StrayAtlas", stray.Atlas);
        Assert.Equal(["Root\\Both", "Root\\Hidden"], stray.Paths);
    }
}
