using System.Text.Json;

namespace Quorvane.Content;

/// <summary>The texts that are needed before the configuration is downloaded, merged into one document for each language.</summary>
static class PackagedTexts
{
    [AssetSource]
    static void Register()
    {
        // The resources are named "Texts/<language>/<topic>.json", with the separator of the system that built them.
        var files = typeof(PackagedTexts)
            .Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("Texts/", StringComparison.Ordinal));
        foreach (var language in files.GroupBy(name => name.Split('/', '\\')[1]))
            Assets.Register($"EmbededLocalizations/{language.Key}/UILocalization_Login", () => Merge(language));
    }

    static string Merge(IEnumerable<string> files) =>
        JsonSerializer.Serialize(files.SelectMany(Read).ToDictionary(StringComparer.OrdinalIgnoreCase));

    static Dictionary<string, string> Read(string file)
    {
        using var json = typeof(PackagedTexts).Assembly.GetManifestResourceStream(file)!;
        return JsonSerializer.Deserialize<Dictionary<string, string>>(json)!;
    }
}
