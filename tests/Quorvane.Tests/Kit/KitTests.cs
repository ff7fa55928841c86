/*
 * Builds small layouts with the kit and reads back what the build settled: wiring after a copy,
 * tiles on a line, shared widths and logged errors. Widths and tile counts are read only after
 * Build has run on the outer row or column. SampleView gives the copied window a field and a
 * handler to be wired to.
 */
using Quorvane.Content;
using static Quorvane.Content.KitButtons;
using static Quorvane.Content.KitLayouts;
using static Quorvane.Content.KitLists;
using static Quorvane.Content.KitTexts;
using static Quorvane.Content.KitWindows;

namespace Quorvane.Tests;

public class KitTests
{
    [IsolatedFact]
    public void A_copied_window_keeps_its_wiring_and_so_do_the_rows_copied_from_it()
    {
        var template = Templates.Build<SceneObject>(() =>
            Window<SampleView>(
                "Sample",
                WindowSize.Tall,
                view => Scroll(Rows(view._row = CardRow(Text()).OnClick(nameof(view.OnRowPressed))))
            )
        );

        // The row is copied from the window's copy, not from the template, so its receiver has to
        // be the copy's own object.
        var copy = template.Copy().Get<SampleView>()!;
        var row = copy._row.Copy();

        Assert.True(row.IsActiveInScene);
        Assert.Same(copy.SceneObject, row.Get<ButtonMessage>()!.Receiver);
        Assert.Equal(546, row.Get<BoxCollider>()!.Size.X);
    }

    [IsolatedFact]
    public void Tiles_held_to_three_a_line_stay_three_in_a_container_that_fits_more()
    {
        var (free, three) = (Tiles(Space(60)), Tiles(3, Space(60)));
        Column(free, three).Width(720).Build();
        // At 720 wide, tiles of 60 settle at 10 a line when free, while the explicit 3 holds.
        Assert.Equal((10, 3), (free.Part.MaxPerLine, three.Part.MaxPerLine));
    }

    [IsolatedFact]
    public void Spare_width_is_shared_by_weight_and_faulty_layouts_are_reported()
    {
        var log = new List<Severity>();
        DebugLog.Written += line => log.Add(line.Severity);
        var (narrow, wide) = (Text(), Text().FillWidth(3));

        Row(Space(80), narrow, wide).Gap(10).Width(500).Build();
        // 500 less the 80 space and two gaps of 10 leaves 400, split 1 to 3: 100 and 300.
        Assert.Equal((100, 300), (narrow.Part.LineWidth, wide.Part.LineWidth));
        Assert.Empty(log);

        // The sound row above logged nothing, so both errors come from this column.
        Column(Space(60), Button("Go", "OnNothing")).Height(80).Build();
        Assert.Equal([Severity.Error, Severity.Error], log);
    }

    sealed class SampleView : Behaviour
    {
        internal SceneObject _row = null!;

        internal void OnRowPressed() { }
    }
}
