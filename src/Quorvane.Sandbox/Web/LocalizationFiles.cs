namespace Quorvane.Sandbox;

/// <summary>Turns the flat text files of each language into the localisation files that the client asks for.</summary>
internal static class LocalizationFiles
{
    const string Common = "common";

    /// <summary>Files of plain texts: a topic of the same name is served as that file, any other as part of the common one.</summary>
    static readonly string[] TextFiles =
    [
        Common,
        "items",
        "alertErrorCode",
        "science",
        "auction",
        "hangar",
        "shop",
        "diplomacy",
        "profile",
        "mission",
        "internalMail",
        "oortCloud",
        "notifications",
        "premiumServices",
        "Tutorial",
        "Chat",
        "weapons",
        "UICurrentBuildingDialog",
        "Arena",
        "Construction",
    ];

    /// <summary>Files with a structure of their own, which are empty unless a document of that name is served.</summary>
    static readonly string[] StructuredFiles = ["quests", "events", "news", "LoadingHints"];

    /// <summary>The files of each language, by their names without ".json".</summary>
    public static IEnumerable<(string Language, Dictionary<string, JsonNode> Files)> Read(string textsFolder) =>
        (Directory.Exists(textsFolder) ? Directory.GetDirectories(textsFolder) : [])
            .Order(StringComparer.Ordinal)
            .Select(folder => (Path.GetFileName(folder), ReadLanguage(folder)));

    static Dictionary<string, JsonNode> ReadLanguage(string folder)
    {
        string prefix = $"UILocalization_{Path.GetFileName(folder)}_";
        var files = TextFiles
            .Concat(StructuredFiles)
            .ToDictionary(name => prefix + name, JsonNode (_) => new JsonObject());

        // The client upper-cases keys, so two that differ only in case are the same key.
        var topicOfKey = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string path in RuleBook.JsonFilesIn(folder))
        {
            string topic = Path.GetFileNameWithoutExtension(path);
            var file = files[prefix + (TextFiles.Contains(topic) ? topic : Common)];
            foreach (var (key, text) in RuleBook.Read(path).AsObject())
            {
                if (text?.GetValueKind() != JsonValueKind.String)
                    throw new InvalidDataException($"{key} in {path} is not a text.");
                if (!topicOfKey.TryAdd(key, topic))
                    throw new InvalidDataException(
                        $"The text key {key} stands in both {topicOfKey[key]}.json and {topic}.json."
                    );
                file[key] = (string?)text;
            }
        }
        return files;
    }
}
