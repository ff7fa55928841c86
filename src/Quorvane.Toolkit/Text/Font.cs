using System.Collections.Concurrent;
using System.Threading;
using SkiaSharp;

namespace Quorvane.Toolkit;

/// <summary>A typeface measured in lines (one line is 1 high), with the picture symbols that texts may hold.</summary>
public sealed class Font
{
    /// <summary>The em square's share of a line: a label 20 high prints 16-unit type.</summary>
    public const float EmPerLine = 0.8f;

    /// <summary>How far the baseline lies below the top of its line; it centres capitals in the line.</summary>
    internal const float Baseline = 0.78f;

    const float MeasuringSize = 256;

    readonly SKFont _ruler;

    // The packaged fonts serve every game of the process, which measure letters at once.
    readonly ConcurrentDictionary<int, float> _advances = new();
    readonly Lock _measuring = new();

    public Font(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        _ruler = new SKFont(typeface, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    // Loading the first typeface wakes the system's font manager, which is slow; any thread may do it ahead.
    static readonly Lazy<Font> LazyRegular = new(() => Packaged("OpenSans-Regular"));
    static readonly Lazy<Font> LazySemiBold = new(() => Packaged("OpenSans-SemiBold"));
    static readonly Lazy<Font> LazyCondensedBold = new(() => Packaged("OpenSans_Condensed-Bold"));

    public static Font Regular => LazyRegular.Value;
    public static Font SemiBold => LazySemiBold.Value;
    public static Font CondensedBold => LazyCondensedBold.Value;

    /// <summary>Loads the packaged typefaces, which any thread may do before the first text is measured.</summary>
    public static void LoadPackaged() => _ = (Regular, SemiBold, CondensedBold);

    public string Name { get; }
    public SKTypeface Typeface { get; }

    /// <summary>Extra room after every character, in lines.</summary>
    public float Tracking { get; init; }

    /// <summary>The atlas that holds the pictures of <see cref="Symbols"/>.</summary>
    public Atlas? Atlas { get; set; }

    public List<FontSymbol> Symbols { get; } = [];

    /// <summary>The size of a text printed without wrapping, in lines.</summary>
    public Vector2 Measure(string text, bool markup = true, bool symbols = true)
    {
        var layout = new TextLayout();
        layout.Set(new TextRequest(text, this) { Markup = markup, Symbols = symbols });
        return layout.Size;
    }

    /// <summary>The text with a line feed at every wrap point, without the lines past a limit above 0.</summary>
    public string Wrap(string text, float width, int maxLines = 0, bool markup = true, bool symbols = true)
    {
        var layout = new TextLayout();
        layout.Set(
            new TextRequest(text, this)
            {
                Width = width,
                MaxLines = maxLines,
                Markup = markup,
                Symbols = symbols,
            }
        );
        return layout.WrappedText();
    }

    internal float AdvanceOf(int codePoint)
    {
        if (_advances.TryGetValue(codePoint, out var advance))
            return advance;
        lock (_measuring)
        {
            var width = _ruler.MeasureText(char.ConvertFromUtf32(codePoint));
            return _advances[codePoint] = width / MeasuringSize * EmPerLine + Tracking;
        }
    }

    /// <summary>The longest symbol that the text begins with.</summary>
    internal FontSymbol? SymbolAt(ReadOnlySpan<char> text)
    {
        FontSymbol? longest = null;
        foreach (var symbol in Symbols)
        {
            if (symbol.Sequence.Length > (longest?.Sequence.Length ?? 0) && text.StartsWith(symbol.Sequence))
                longest = symbol;
        }
        return longest;
    }

    static Font Packaged(string name)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"Fonts/{name}.ttf");
        using var data = SKData.Create(file);
        return new Font(name, SKTypeface.FromData(data));
    }
}

/// <summary>A character sequence that a font prints as a picture from its atlas.</summary>
public sealed record FontSymbol(string Sequence, string SpriteName);
