/*
 * Checks text inputs as a user works them, with clicks, typing and shortcuts sent through
 * WidgetRig. AddInput builds a box with a label and an input on it, and a click gives it the keys.
 * Tests then read the result from the input's Text, its label or the clipboard.
 */
namespace Quorvane.Tests;

public class InputWidgetTests
{
    [Fact]
    public void Text_is_edited_at_the_caret_with_selection_and_clipboard()
    {
        using var rig = new WidgetRig();
        var input = AddInput(rig, 0);
        rig.Click(0, 0);

        rig.Type("Привет мир😀");
        rig.Strike(Key.Backspace);
        rig.Strike(Key.LeftControl, Key.LeftShift, Key.Left);
        rig.Strike(Key.LeftControl, Key.X);
        rig.Strike(Key.Home);
        rig.Strike(Key.Delete);
        rig.Strike(Key.LeftControl, Key.V);
        // Backspace takes the emoji whole, the cut takes "мир" and leaves "Привет ", Delete at the
        // start takes "П", and the paste puts "мир" before "ривет ".
        Assert.Equal("мирривет ", input.Text);

        rig.Engine.Frames(30);
        // The text starts at x -150, so a click at -149 sets the caret before its first letter.
        rig.Click(-149, 0);
        rig.Type("[ff0000]");
        Assert.Equal("[ff0000]мирривет ", input.Label.Text);
        Assert.False(input.Label.UsesMarkup);
    }

    [Fact]
    public void Limits_hold_for_typing_and_pasting_and_a_password_is_never_copied()
    {
        using var rig = new WidgetRig();
        var input = AddInput(rig, 0);
        (input.Kind, input.MaxLength, input.IsPassword) = (InputKind.Integer, 5, true);
        // Returning '\0' refuses the character.
        input.Validator = (_, next) => next == '7' ? '\0' : next;
        rig.Engine.Host.Clipboard = "3\n4x5678";
        rig.Click(0, 0);

        rig.Type("-1a7-.2");
        rig.Strike(Key.LeftControl, Key.V);
        rig.Strike(Key.LeftControl, Key.A);
        rig.Strike(Key.LeftControl, Key.C);

        // Typing leaves "-12", as the letter, the 7, the second minus and the point are refused.
        // The paste then adds 3 and 4, skipping the line break, and the limit of 5 stops the rest.
        Assert.Equal("-1234", input.Text);
        Assert.Equal("3\n4x5678", rig.Engine.Host.Clipboard);
    }

    [Fact]
    public void Tab_moves_on_Enter_submits_and_a_hidden_input_gives_the_keys_back()
    {
        using var rig = new WidgetRig();
        var (first, second) = (AddInput(rig, 0), AddInput(rig, -100));
        second.Submitted += rig.Heard.Add;
        rig.Click(0, 0);

        rig.Strike(Key.Tab);
        rig.Type("secret");
        rig.Strike(Key.Enter);
        Assert.Equal(["input", "secret"], rig.Heard);
        Assert.Equal("Your name", first.Label.Text);

        rig.Click(0, 0);
        Assert.True(WidgetEvents.InputHasFocus);
        first.SceneObject.SetActive(false);
        Assert.False(WidgetEvents.InputHasFocus);
        // The label's first text serves as the hint and comes back while the input is empty.
        Assert.Equal("Your name", first.Label.Text);
    }

    static InputWidget AddInput(WidgetRig rig, float y)
    {
        var box = rig.Box("input", new Vector3(0, y, 0), new Vector2(300, 40));
        // The pivot and the offset of half the box's 300 put the start of the text on the box's
        // left edge.
        var label = rig.Label("Your name", box, width: 300, lines: 1);
        (label.Pivot, label.Transform.LocalPosition) = (Pivot.Left, new Vector3(-150, 0, 0));
        box.Add<KeyNavigation>();
        return box.Add<InputWidget>(input => input.Label = label);
    }
}
