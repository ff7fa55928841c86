using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Quorvane.Sandbox;

/// <summary>
/// The common archive and one for each language, with a version that follows their content. The language archives
/// hold the site's own pages (the portal's encyclopedia), so they are packed for the address that they are served
/// from, and that address is part of their version.
/// </summary>
internal sealed class ConfigArchives
{
    const string SignedDocument = "configGeneralVisualization";
    const string SignatureKey = "YspsVcwfes";

    /// <summary>Stands in a served text for the address of the site, scheme and port included.</summary>
    public const string SitePlaceholder = "${SITE}";

    const string CommonPath = "/config/common/common.zip";

    readonly byte[] _common;
    readonly Dictionary<string, Dictionary<string, JsonNode>> _languages = [];
    readonly int _content;

    /// <summary>Whether any language document names the site, so that its address is part of the version.</summary>
    readonly bool _namesSite;
    readonly ConcurrentDictionary<string, Lazy<Dictionary<string, byte[]>>> _bySite = new();

    public ConfigArchives(RuleBook rules, ServerKeys keys)
    {
        JsonNode Served(string name) => name == SignedDocument ? Signed(rules[name], keys) : rules[name];

        using var content = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        _common = Pack(rules.Common.ToDictionary(name => name, Served), content);
        foreach (var (language, documents) in LocalizationFiles.Read(Path.Combine(rules.Folder, "Texts")))
        {
            foreach (string name in rules.Interface)
                documents[name] = Served(name);
            _languages[$"/config/ui/{language}.zip"] = documents;
            Pack(documents, content);
            _namesSite |= documents.Values.Any(NamesSite);
        }
        _content = BinaryPrimitives.ReadInt32BigEndian(content.GetHashAndReset());
    }

    /// <summary>The version of the archives served from a site; the client takes a version below 1 for unknown.</summary>
    public int VersionAt(string site)
    {
        if (!_namesSite)
            return Math.Max(1, _content & int.MaxValue);
        int address = BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(site)));
        return Math.Max(1, (_content ^ address) & int.MaxValue);
    }

    public byte[]? Find(string path, string site) =>
        path == CommonPath ? _common
        : _languages.ContainsKey(path) ? PackedFor(site)[path]
        : null;

    /// <summary>The language archives as served from a site, packed on the first question from there.</summary>
    public Dictionary<string, byte[]> PackedFor(string site) =>
        _bySite
            .GetOrAdd(
                site,
                address => new Lazy<Dictionary<string, byte[]>>(() =>
                {
                    using var ignored = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                    return _languages.ToDictionary(
                        language => language.Key,
                        language =>
                            Pack(
                                language.Value.ToDictionary(
                                    document => document.Key,
                                    document => WithSite(document.Value, address)
                                ),
                                ignored
                            )
                    );
                })
            )
            .Value;

    /// <summary>The document with the site's address in every text that names it.</summary>
    static JsonNode WithSite(JsonNode document, string site)
    {
        if (!NamesSite(document))
            return document;
        var copy = document.DeepClone();
        Replace(copy, site);
        return copy;
    }

    static bool NamesSite(JsonNode document) =>
        document.ToJsonString().Contains(SitePlaceholder, StringComparison.Ordinal);

    static void Replace(JsonNode? node, string site)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record.ToList())
                {
                    if (value is JsonValue text && text.GetValueKind() == JsonValueKind.String)
                        record[key] = ((string)text!).Replace(SitePlaceholder, site, StringComparison.Ordinal);
                    else
                        Replace(value, site);
                }
                break;
            case JsonArray list:
                foreach (var item in list)
                    Replace(item, site);
                break;
        }
    }

    static JsonNode Signed(JsonNode document, ServerKeys keys)
    {
        var signed = document.DeepClone();
        signed[SignatureKey] = keys.Sign(CanonicalText(document));
        return signed;
    }

    /// <summary>The values of the document in order, without keys or separators, written as the client writes them.</summary>
    static string CanonicalText(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            JsonValueKind.Object => string.Concat(
                node.AsObject()
                    .Where(member => member.Key != SignatureKey)
                    .Select(member => CanonicalText(member.Value))
            ),
            JsonValueKind.Array => string.Concat(node.AsArray().Select(CanonicalText)),
            JsonValueKind.String => (string)node!,
            JsonValueKind.True => bool.TrueString,
            JsonValueKind.False => bool.FalseString,
            JsonValueKind.Number when node.AsValue().TryGetValue(out long whole) => whole.ToString(
                CultureInfo.InvariantCulture
            ),
            JsonValueKind.Number => ((double)node).ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    static byte[] Pack(Dictionary<string, JsonNode> documents, IncrementalHash content)
    {
        // On a stream that can seek, each entry's size lands in its local header, where the client reads it.
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, document) in documents)
            {
                byte[] json = JsonSerializer.SerializeToUtf8Bytes(document, Json.Wire);
                content.AppendData([.. System.Text.Encoding.UTF8.GetBytes(name), .. json]);
                using var entry = archive.CreateEntry($"{name}.json", CompressionLevel.Fastest).Open();
                entry.Write(json);
            }
        }
        return bytes.ToArray();
    }
}
