/*
 * Builds the encyclopedia's HTML from the rule documents and a dictionary of texts. All walks the
 * building, ship, shell and science rules in turn and keeps the resulting pages by section;
 * IndexBody then links to those kept pages, so it has to be called after All. The page iterators
 * share the helpers at the end, which look up texts, fall back to a rule's own name and encode
 * what goes into paragraphs and tables. The bodies are fragments, which Encyclopedia wraps into
 * whole pages.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>One page of the encyclopedia: where it is served, its title and its body.</summary>
internal sealed record EncyclopediaPage(string Path, string Title, string Body);

/// <summary>The encyclopedia's pages, each written from the rule that the game plays by and the texts it shows.</summary>
internal sealed class EncyclopediaPages(RuleBook rules, Dictionary<string, string> texts)
{
    public string Title => "Encyclopedia";

    /// <summary>
    /// Filled by All and read by IndexBody; until All has run, the index comes out as an empty
    /// string.
    /// </summary>
    readonly List<(string Section, EncyclopediaPage Page)> _pages = [];

    /// <summary>
    /// AddRange runs each iterator to its end, so every page is built before this returns. The
    /// returned sequence still reads the kept list as it is walked, so calling this again during
    /// that walk would break it.
    /// </summary>
    public IEnumerable<EncyclopediaPage> All()
    {
        // Without this, a second call would list every page twice in the index.
        _pages.Clear();
        _pages.AddRange(Buildings().Select(page => ("Buildings", page)));
        _pages.AddRange(Ships().Select(page => ("Ships", page)));
        _pages.AddRange(Shells().Select(page => ("Shells", page)));
        _pages.AddRange(Sciences().Select(page => ("Sciences", page)));
        return _pages.Select(entry => entry.Page);
    }

    /// <summary>The first page: every other, by section, in the rules' order.</summary>
    public string IndexBody()
    {
        var body = new StringBuilder();
        // GroupBy keeps sections in the order they first appear, so the index follows the order of
        // the calls in All.
        foreach (var section in _pages.GroupBy(entry => entry.Section))
        {
            body.Append(CultureInfo.InvariantCulture, $"<h2>{section.Key}</h2><section><ul>");
            foreach (var (_, page) in section)
                body.Append(CultureInfo.InvariantCulture, $"<li><a href=\"{page.Path}\">{Encode(page.Title)}</a></li>");
            body.Append("</ul></section>");
        }
        return body.ToString();
    }

    IEnumerable<EncyclopediaPage> Buildings()
    {
        var shown = rules["configBuildingsUI"]["buildingUI"]!.AsObject();
        var lifeCycles = rules["configBuildingsLifeCycle"]["buildingLifeCycleConfigs"]!;
        foreach (var (type, building) in rules["configBuildings"]["buildingConfigs"]!.AsObject())
        {
            // The first source that has a name wins: the text, then the UI rules, then the type
            // itself as words. The description has no such last resort and may stay null, which
            // leaves its paragraph out.
            string title = Text($"CURRENTBUILDING_{type}_TITLE") ?? (string?)shown[type]?["name"] ?? Words(type);
            string? description = Text($"CURRENTBUILDING_{type}_DESCRIPTION") ?? (string?)shown[type]?["description"];
            var rows = new List<string[]>();
            foreach (var (level, rule) in building!["buildingLevelConfigs"]!.AsObject())
            {
                // Any step of this path may be missing; the price is then null and its cell is
                // empty.
                var work = lifeCycles[type]?["buildingLifeCycleLevelConfigs"]?[level]?["processDescription"];
                // The construction work is taken where the level has it, and the upgrade work
                // otherwise.
                var price = (work?["CONSTRUCTION"] ?? work?["UPGRADE"])?["requirement"]?["price"];
                rows.Add([
                    level,
                    $"{(int?)rule!["workersConsumption"] ?? 0}",
                    $"{(int?)rule["energyConsumption"] ?? 0}",
                    Goods(price),
                ]);
            }
            var body = new StringBuilder(Paragraph(description));
            body.Append(Table(["Level", "Workers", "Energy", "Price of the work"], rows));
            // One level with a branches entry is enough to add the note.
            if (building["buildingLevelConfigs"]!.AsObject().Any(level => level.Value?["branches"] is not null))
                body.Append(Paragraph("At its fourth level it may change to one of its branches."));
            // The type enters the path as the rules spell it, and Encyclopedia finds paths by
            // exact case.
            yield return new($"{Encyclopedia.Root}buildings/{type}.html", title, body.ToString());
        }
    }

    IEnumerable<EncyclopediaPage> Ships()
    {
        foreach (var (type, ship) in rules["configShip"]["shipConfigs"]!.AsObject())
        {
            string title = Text($"SHIPS_{type}_DESCRIPTION") ?? Words(type);
            // A value missing from the rule prints as nothing, so its row stays in the table.
            string[][] rows =
            [
                ["Hull", $"{ship!["health"]}"],
                ["Shield", $"{ship["shield"]}"],
                ["Energy", $"{ship["energy"]}, restored by {ship["energyRestoringSpeed"]} a second"],
                ["Shells carried", $"{ship["weaponLimit"]}"],
                ["Drones", $"{ship["droneLimit"]}"],
                ["Armour", $"{ship["resistance"]}"],
            ];
            yield return new($"{Encyclopedia.Root}ships/{type}.html", title, Table(["", ""], rows));
        }
    }

    IEnumerable<EncyclopediaPage> Shells()
    {
        // OfType passes over entries that are not objects, null ones included.
        foreach (var shell in rules["configWeapons"].AsArray().OfType<JsonObject>())
        {
            string type = (string)shell["weaponType"]!;
            // Bounds of 10 and 20 read "10–20". Without a lower bound this is empty, which also
            // drops the Damage row below.
            string damage = shell["damageMin"] is null ? "" : $"{shell["damageMin"]}–{shell["damageMax"]}";
            string title = Text($"WEAPONS_{type}_TITLE") ?? Words(type);
            // The placeholder in the text gets the same range that the table shows. Without a text
            // the whole chain is null and no paragraph is written.
            string? description = Text($"WEAPONS_{type}_DESCRIPTION")
                ?.Replace("{WEAPON_DAMAGE}", damage, StringComparison.Ordinal);
            var rows = new List<string[]>
            {
                new[] { "Energy", $"{shell["energy"]}" },
                new[] { "Reload", Seconds((long?)shell["cooldown"] ?? 0) },
            };
            if (damage.Length > 0)
                rows.Add(["Damage", damage]);
            if (shell["explodeRadius"] is { } radius)
                rows.Add(["Blast radius", $"{radius}"]);
            yield return new(
                $"{Encyclopedia.Root}shells/{type}.html",
                title,
                Paragraph(description) + Table(["", ""], rows)
            );
        }
    }

    IEnumerable<EncyclopediaPage> Sciences()
    {
        foreach (var (category, tree) in rules["configScience"]["categories"]!.AsObject())
        {
            // The category is not part of a science's path, so names must be unique across
            // categories: Encyclopedia keys pages by path and throws on a duplicate.
            foreach (var science in tree!["items"]!.AsArray().OfType<JsonObject>())
            {
                string name = (string)science["name"]!;
                var rows = new List<string[]>();
                foreach (var (level, rule) in science["levels"]!.AsObject())
                {
                    // Each requirement becomes a title and a level, such as "Some science 3"; a
                    // level without requirements gives null and an empty cell.
                    var needs = rule!
                        ["requirements"]
                        ?.AsArray()
                        .Select(required => $"{ScienceTitle((string)required!["name"]!)} {required["level"]}");
                    rows.Add([
                        level,
                        $"{rule["researchPoints"]}",
                        $"{rule["deuterium"]}",
                        needs is null ? "" : string.Join(", ", needs),
                    ]);
                }
                // The tab's text for PROTECTION is keyed DEFENSE; other categories use their own
                // name. The fallback takes the category as it stands, so PROTECTION would read
                // "Protection".
                string tab =
                    Text($"SCIENCE_TAB_{(category == "PROTECTION" ? "DEFENSE" : category)}") ?? Words(category);
                var body = new StringBuilder(Paragraph(Text($"SCIENCES_{name.ToUpperInvariant()}_DESCRIPTION")));
                body.Append(Paragraph(Text($"SCIENCES_{name.ToUpperInvariant()}_LEVEL_DESCRIPTION")));
                body.Append(Paragraph($"On the {tab} tab of the science window."));
                body.Append(Table(["Level", "Research points", "Deuterium to put in force", "Studied first"], rows));
                yield return new($"{Encyclopedia.Root}sciences/{name}.html", ScienceTitle(name), body.ToString());
            }
        }
    }

    /// <summary>
    /// Used for a science's own page and for requirements that name it, so both show the same
    /// title.
    /// </summary>
    string ScienceTitle(string name) => Text($"SCIENCES_{name.ToUpperInvariant()}_TITLE") ?? Words(name);

    /// <summary>
    /// Lists a price's countables as amount and name, joined by commas: 5 of LASER_AMMO without a
    /// text reads "5 Laser ammo". A null price, or one without countables, gives an empty string.
    /// </summary>
    string Goods(JsonNode? price) =>
        string.Join(
            ", ",
            (price?["countables"]?.AsObject() ?? []).Select(pair =>
                $"{pair.Value} {Text($"WEAPONS_{pair.Key}_TITLE") ?? Words(pair.Key)}"
            )
        );

    /// <summary>
    /// An empty text counts as missing, so that the callers' ?? moves on to the next source.
    /// </summary>
    string? Text(string key) => texts.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    /// <summary>A rule's name as words, for what has no text of its own.</summary>
    static string Words(string name)
    {
        // LASER_TOWER becomes "Laser tower". The length check below keeps an empty name from being
        // indexed.
        string words = name.Replace('_', ' ').ToLowerInvariant();
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }

    /// <summary>
    /// Shows at most one decimal: 2500 gives "2.5 s" and 3000 gives "3 s".
    /// </summary>
    static string Seconds(long milliseconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{milliseconds / 1000.0:0.#} s");

    static string Paragraph(string? text) => text is null ? "" : $"<p>{Encode(text)}</p>";

    /// <summary>
    /// Encodes heads and cells itself, so callers pass raw text; markup or encoded text would show
    /// up literally.
    /// </summary>
    static string Table(string[] heads, IEnumerable<string[]> rows)
    {
        var table = new StringBuilder("<table>");
        // Tables of names and values pass empty heads, which leaves the head row out.
        if (heads.Any(head => head.Length > 0))
            table.Append("<tr>").AppendJoin("", heads.Select(head => $"<th>{Encode(head)}</th>")).Append("</tr>");
        foreach (var row in rows)
            table.Append("<tr>").AppendJoin("", row.Select(cell => $"<td>{Encode(cell)}</td>")).Append("</tr>");
        return table.Append("</table>").ToString();
    }

    static string Encode(string text) => WebUtility.HtmlEncode(text);
}
