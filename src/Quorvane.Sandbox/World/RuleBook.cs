namespace Quorvane.Sandbox;

/// <summary>The documents that the sandbox serves, from which its features read the same rules as the client.</summary>
public sealed class RuleBook
{
    readonly Dictionary<string, JsonNode> _documents = [];
    readonly Dictionary<(string, Type), object> _typed = [];
    readonly bool _onDemand;

    internal RuleBook(string folder)
    {
        Folder = folder;
        Master = Read(Path.Combine(folder, "master.json")).AsObject();
        Common = ReadFolder("Rules");
        Interface = ReadFolder("Interface");
    }

    RuleBook(string folder, bool onDemand)
    {
        Folder = folder;
        _onDemand = onDemand;
        Master = Read(Path.Combine(folder, "master.json")).AsObject();
        Common = NamesIn("Rules");
        Interface = NamesIn("Interface");
    }

    /// <summary>
    /// A book of the folder that reads each document when it is first asked for: for a reader apart from the world's
    /// book that needs a few of them, and would else wait for all.
    /// </summary>
    internal static RuleBook OnDemand(string folder) => new(folder, onDemand: true);

    internal string Folder { get; }

    internal JsonObject Master { get; }

    /// <summary>The names of the documents of the common archive.</summary>
    internal List<string> Common { get; }

    /// <summary>The names of the documents that go into each language's archive.</summary>
    internal List<string> Interface { get; }

    /// <summary>The document with that file name, without ".json". It is shared: read it, and copy what goes into an answer.</summary>
    public JsonNode this[string name] =>
        _documents.GetValueOrDefault(name)
        ?? ReadOnDemand(name)
        ?? throw new InvalidDataException($"There is no document {name}.json.");

    /// <summary>A document of the folder's lists, read as it is first asked for by a book that reads on demand.</summary>
    JsonNode? ReadOnDemand(string name)
    {
        string? subfolder =
            !_onDemand ? null
            : Common.Contains(name) ? "Rules"
            : Interface.Contains(name) ? "Interface"
            : null;
        return subfolder is null ? null : _documents[name] = Read(Path.Combine(Folder, subfolder, name + ".json"));
    }

    List<string> NamesIn(string subfolder) =>
        [.. JsonFilesIn(Path.Combine(Folder, subfolder)).Select(path => Path.GetFileNameWithoutExtension(path)!)];

    /// <summary>The document read, once, into classes whose properties are named like its keys.</summary>
    public T Get<T>(string name)
        where T : class => Derive(name, document => document.Deserialize<T>(Json.Wire)!);

    /// <summary>What the function makes of the document, worked out once.</summary>
    public T Derive<T>(string name, Func<JsonNode, T> build)
        where T : class
    {
        if (!_typed.TryGetValue((name, typeof(T)), out object? value))
            _typed[(name, typeof(T))] = value = build(this[name]);
        return (T)value;
    }

    internal static IEnumerable<string> JsonFilesIn(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal) : [];

    internal static JsonNode Read(string path)
    {
        try
        {
            var options = new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowDuplicateProperties = false,
            };
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: options)
                ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} is not sound JSON: {error.Message}", error);
        }
    }

    List<string> ReadFolder(string subfolder)
    {
        // Parsed side by side, then taken in order, so that the first bad file in order is the one reported.
        var reads = JsonFilesIn(Path.Combine(Folder, subfolder))
            .Select(path => (Path: path, Document: Task.Run(() => Read(path))))
            .ToList();
        List<string> names = [];
        foreach (var (path, document) in reads)
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (!_documents.TryAdd(name, document.GetAwaiter().GetResult()))
                throw new InvalidDataException($"Two documents are called {name}.json.");
            names.Add(name);
        }
        return names;
    }
}
