/*
 * Checks how labels read colour markup, wrap, shrink and place their glyphs. Markup and Font are
 * tried directly, while cutting and drawing go through a label on a WidgetRig. A tag is six hex
 * digits in brackets or [-], and it takes no room in a line.
 */
namespace Quorvane.Tests;

public class LabelTests
{
    [Theory]
    [InlineData("[ff0000]red[-] and [00FF00][-]plain", "red and plain")]
    [InlineData("[100/(4*7.5)] [12345] [gg0000]", "[100/(4*7.5)] [12345] [gg0000]")]
    [InlineData("[-]open [abcdef]to the end [", "open to the end [")]
    public void Markup_takes_colour_tags_and_leaves_other_brackets(string text, string printed) =>
        Assert.Equal(printed, Markup.Strip(text));

    [Fact]
    public void Lines_wrap_between_words_and_keep_their_markup()
    {
        var font = Font.Regular;
        var width = font.Measure("mmm mmm").X;

        Assert.Equal(width, font.Measure("[ff0000]mmm[-] mmm").X);
        Assert.Equal("[ff0000]mmm mmm\nmmm[-]\n\nm", font.Wrap("[ff0000]mmm mmm mmm[-]\n\nm", width));
        // A word too long for a line is broken: six letters fit the width of "mmm mmm", and three
        // go on.
        Assert.Equal("mmmmmm\nmmm", font.Wrap("mmmmmmmmm", width));
        Assert.Equal("mmm mmm", font.Wrap("mmm mmm mmm", width, maxLines: 1));
        // A line takes at least one letter, however narrow, so wrapping always moves on.
        Assert.Equal("m\nm", font.Wrap("mm", 0.01f));
    }

    [Fact]
    public void A_text_that_lacks_room_shrinks_and_then_is_cut()
    {
        using var rig = new WidgetRig();
        var label = rig.Label("Commander Alexander", lines: 1);
        // At 93% of its own width the text can't fit its single line until it may shrink.
        label.LineWidth = (int)(label.PrintedSize.X * 0.93f);
        Assert.True(label.IsCut);

        label.ShrinksToFit = true;
        Assert.False(label.IsCut);
        Assert.InRange(label.PrintedSize.Y, 17, 19);

        label.Text += " the Third";
        // Shrinking has a limit: the longer text is cut again, but stays within its box.
        Assert.True(label.IsCut);
        Assert.False(label.LeavesBox);
    }

    [Fact]
    public void Spans_nest_and_glyphs_lie_on_whole_pixels()
    {
        using var rig = new WidgetRig();
        rig.Label("a[ff0000]b[0000ff]c[-]d[-]e").Transform.LocalPosition = new Vector3(0.3f, 0.6f, 0);

        var corners = rig.Draw().Vertices.ToArray();

        Color[] colors = [Color.White, Color.Red, Color.Blue, Color.Red, Color.White];
        // Each glyph is a quad of four corners, and [-] closes the innermost colour, so "d" falls
        // back to red and "e" to white.
        Assert.Equal(colors.Select(color => color.Pack()), corners.Chunk(4).Select(quad => quad[0].PackedColor));
        Assert.All(
            corners,
            corner => Assert.True(Vector3.Distance(corner.Position, Vector3.Round(corner.Position)) < 0.01f)
        );
    }
}
