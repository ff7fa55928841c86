/*
 * Checks how queued keys and text are dealt out to frames. Type and Hit fill InputQueue, then
 * Frames runs the rig until the queue is empty and writes down what Keyboard.Strokes held after
 * each step. Plain text may gather in one frame, but a key such as Left or Backspace closes its
 * frame when more input follows, so strokes are read in the order they were made.
 */
namespace Quorvane.Tests;

public sealed class TypingTests : IDisposable
{
    readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>What a keyboard sends for one character: the key, its text, and the key again.</summary>
    static void Hit(Key key, string text = "")
    {
        InputQueue.Press(key);
        if (text.Length > 0)
            InputQueue.Type(text);
        InputQueue.Release(key);
    }

    static void Type(string text)
    {
        foreach (var character in text)
        {
            var shifted = char.IsUpper(character);
            if (shifted)
                InputQueue.Press(Key.LeftShift);
            // The key comes from the lower-case character and the text from the character as
            // given: 'H' presses the key of 'h' under Shift and types "H".
            Hit((Key)char.ToLowerInvariant(character), character.ToString());
            if (shifted)
                InputQueue.Release(Key.LeftShift);
        }
    }

    /// <summary>The text of each frame until the queue is empty, with a mark for the keys that don't type.</summary>
    List<string> Frames()
    {
        List<string> frames = [];
        while (!InputQueue.IsEmpty)
        {
            _rig.Frames();
            frames.Add(
                string.Concat(
                    Keyboard.Strokes.Select(stroke =>
                        stroke.Key switch
                        {
                            Key.None => stroke.Text,
                            Key.Left or Key.Backspace or Key.V => $"<{stroke.Key}>",
                            _ => "",
                        }
                    )
                )
            );
        }
        return frames;
    }

    [Fact]
    public void Text_typed_faster_than_frames_comes_in_one_frame_in_its_order()
    {
        Type("Hello, Attic room");

        Assert.Equal(["Hello, Attic room"], Frames());
        Assert.False(Keyboard.Shift);
    }

    [Fact]
    public void A_key_that_doesnt_type_is_heard_before_what_follows_it()
    {
        Type("ab");
        Hit(Key.Left);
        Type("c");
        Hit(Key.Backspace);
        InputQueue.Press(Key.LeftControl);
        Hit(Key.V);
        InputQueue.Release(Key.LeftControl);
        Type("d");

        // Left closes the first frame, Backspace the second and V the third, which leaves "d" for
        // a fourth.
        Assert.Equal(["ab<Left>", "c<Backspace>", "<V>", "d"], Frames());
    }

    [Fact]
    public void A_shortcut_is_polled_with_its_modifier_still_held()
    {
        InputQueue.Press(Key.LeftControl);
        Hit(Key.V);
        InputQueue.Release(Key.LeftControl);
        // Control's release stays queued past this frame, because V must be polled while it is
        // held; the next frame takes it.
        _rig.Frames();

        Assert.True(Keyboard.WasPressed(Key.V) && Keyboard.Control);
        _rig.Frames();
        Assert.False(Keyboard.Control);
    }
}
