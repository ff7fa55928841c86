/*
 * Checks the table of icon outlines against the icon library by scanning the content's source text
 * for glyph names, so a glyph newly used in content without its table entry fails here. The
 * sources are found by climbing from the test's output folder to the repository, so the test needs
 * the source tree on disk.
 */
using System.Text.RegularExpressions;
using Material.Icons;
using Quorvane.Content;

namespace Quorvane.Tests;

public sealed partial class IconOutlinesTests
{
    [Fact]
    public void Every_glyph_the_content_names_has_the_libraries_outline_in_the_table()
    {
        // A match that is no library icon, such as another member called on Glyph, is dropped
        // before Enum.Parse could throw on it.
        var named = ContentSources()
            .SelectMany(path => GlyphName().Matches(File.ReadAllText(path)))
            .Select(match => match.Groups[1].Value)
            .Where(name => Enum.IsDefined(typeof(MaterialIconKind), name))
            .Distinct()
            .Select(Enum.Parse<MaterialIconKind>)
            .ToList();

        // Guards against a scan that finds next to nothing, since Assert.All passes on an empty
        // list.
        Assert.True(named.Count > 100, $"only {named.Count} glyphs found");
        Assert.All(named, glyph => Assert.Equal(MaterialIconDataProvider.GetData(glyph), IconOutlines.Named(glyph)));
        // Abacus stands for an icon outside the table: Named gives null, while Of still gives the
        // library's outline.
        Assert.Null(IconOutlines.Named(MaterialIconKind.Abacus));
        Assert.Equal(
            MaterialIconDataProvider.GetData(MaterialIconKind.Abacus),
            IconOutlines.Of(MaterialIconKind.Abacus)
        );
    }

    static IEnumerable<string> ContentSources()
    {
        // Climbs until a folder holds the solution file; Parent is null above the drive's root,
        // which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quorvane.slnx")))
                return Directory.EnumerateFiles(
                    Path.Combine(folder.FullName, "src", "Quorvane.Content"),
                    "*.cs",
                    SearchOption.AllDirectories
                );
        throw new InvalidOperationException($"No repository above {AppContext.BaseDirectory}");
    }

    [GeneratedRegex(@"\bGlyph\.([A-Z][A-Za-z0-9]*)\b")]
    private static partial Regex GlyphName();
}
