using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Content;

/// <summary>The type of texts that players write to each other, which prints emoticons as pictures.</summary>
public static class Emoticons
{
    /// <summary>The frames of the animated emoticon, in the order they are played.</summary>
    static readonly Glyph[] Frames = [Glyph.EmoticonHappy, Glyph.EmoticonWink];

    public static TextStyle Style => field ??= TextStyle.Text with { Font = MakeFont() };

    /// <summary>How many frames the animated emoticon has, for the labels that play it.</summary>
    public static int FramesCount => Frames.Length;

    [AssetSource]
    static void DefineFrames()
    {
        for (int frame = 0; frame < Frames.Length; frame++)
            Icons.Bare(FrameSprite(frame), Frames[frame], Theme.Action.Lighter(0.1f));
    }

    static string FrameSprite(int frame) => $"emoticon-frame{frame}";

    static Font MakeFont()
    {
        var font = new Font("Messages", Font.Regular.Typeface) { Atlas = Chrome.Atlas };
        font.Symbols.AddRange(ElementSelectionPopup.Smileys.Select(sequence => new FontSymbol(sequence, sequence)));
        for (int frame = 0; frame < Frames.Length; frame++)
            font.Symbols.Add(new FontSymbol(EmoticonsAnimation.FrameToken(frame), FrameSprite(frame)));
        return font;
    }
}
