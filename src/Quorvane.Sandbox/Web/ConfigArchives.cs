using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Quorvane.Sandbox;

/// <summary>The common archive and one for each language, with a version that follows their content.</summary>
internal sealed class ConfigArchives
{
    const string SignedDocument = "configGeneralVisualization";
    const string SignatureKey = "YspsVcwfes";

    readonly Dictionary<string, byte[]> _archives = [];

    public ConfigArchives(RuleBook rules, ServerKeys keys)
    {
        JsonNode Served(string name) => name == SignedDocument ? Signed(rules[name], keys) : rules[name];

        using var content = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        _archives["/config/common/common.zip"] = Pack(rules.Common.ToDictionary(name => name, Served), content);
        foreach (var (language, documents) in LocalizationFiles.Read(Path.Combine(rules.Folder, "Texts")))
        {
            foreach (string name in rules.Interface)
                documents[name] = Served(name);
            _archives[$"/config/ui/{language}.zip"] = Pack(documents, content);
        }

        // The client takes a version below 1 for unknown.
        Version = Math.Max(1, BinaryPrimitives.ReadInt32BigEndian(content.GetHashAndReset()) & int.MaxValue);
    }

    public int Version { get; }

    public byte[]? Find(string path) => _archives.GetValueOrDefault(path);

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
