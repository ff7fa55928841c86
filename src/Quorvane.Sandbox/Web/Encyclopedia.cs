using System.Globalization;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.Sandbox;

/// <summary>
/// The game's encyclopedia, as the portal's wiki address shows it: a page for each building, ship, shell and science,
/// written from the rules and the English texts when it is first asked for. Pages are found by a listed path only, so
/// no request becomes part of a file path.
/// </summary>
internal sealed partial class Encyclopedia(RuleBook rules)
{
    public const string Root = "/wiki/";
    public const string PageType = "text/html; charset=utf-8";
    const string Index = Root + "index.html";

    readonly Lazy<Dictionary<string, byte[]>> _pages = new(() => Write(rules));

    public byte[]? Find(string path) =>
        path.StartsWith(Root, StringComparison.Ordinal)
            ? _pages.Value.GetValueOrDefault(path == Root ? Index : path)
            : null;

    static Dictionary<string, byte[]> Write(RuleBook rules)
    {
        var texts = ReadTexts(Path.Combine(rules.Folder, "Texts", "EN"));
        var book = new EncyclopediaPages(rules, texts);
        var pages = book.All()
            .ToDictionary(page => page.Path, page => Encoding.UTF8.GetBytes(Html(page.Title, page.Body)));
        pages[Index] = Encoding.UTF8.GetBytes(Html(book.Title, book.IndexBody()));
        return pages;
    }

    static Dictionary<string, string> ReadTexts(string folder)
    {
        var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string path in RuleBook.JsonFilesIn(folder))
        foreach (var (key, text) in RuleBook.Read(path).AsObject())
            texts[key] = Plain((string?)text ?? "");
        return texts;
    }

    /// <summary>A text without the game's colour marks, such as "[FF9933]" and "[-]".</summary>
    static string Plain(string text) => ColourMark().Replace(text, "");

    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}|-)\]")]
    private static partial Regex ColourMark();

    /// <summary>A whole page in the game's colours: deep space, quiet panels, the accent for links.</summary>
    static string Html(string title, string body) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $$"""
            <!DOCTYPE html>
            <html lang="en">
            <head>
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{WebUtility.HtmlEncode(title)}}</title>
            <style>
            body { margin: 0; background: #060A14; color: #E6F0FA; font: 16px/1.5 "Open Sans", sans-serif; }
            main { max-width: 880px; margin: 0 auto; padding: 24px; }
            h1, h2 { font-stretch: condensed; font-weight: 700; }
            h1 { color: #E6F0FA; margin: 8px 0 16px; }
            h2 { color: #8CA3BA; font-size: 18px; margin: 24px 0 8px; text-transform: uppercase; letter-spacing: 0.05em; }
            a { color: #35C4F0; text-decoration: none; }
            a:hover { text-decoration: underline; }
            section, table { background: rgba(14, 26, 43, 0.94); border: 1px solid #24486B; }
            section { padding: 16px; margin-bottom: 16px; }
            table { border-collapse: collapse; width: 100%; }
            th, td { padding: 8px; text-align: left; border-bottom: 1px solid #16283F; }
            th { color: #8CA3BA; font-weight: 600; }
            ul { columns: 2; padding-left: 20px; }
            .muted { color: #8CA3BA; }
            </style>
            </head>
            <body><main>
            <p class="muted"><a href="{{Index}}">Encyclopedia</a></p>
            <h1>{{WebUtility.HtmlEncode(title)}}</h1>
            {{body}}
            </main></body>
            </html>
            """
        );
}
