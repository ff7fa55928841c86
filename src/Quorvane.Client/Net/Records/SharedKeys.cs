using System.Text;

namespace Quorvane.Client.Net;

/// <summary>The keys that the parses of one thread share, each with the sizes of the record and list last read under it.</summary>
internal sealed class SharedKeys
{
    /// <summary>Longer keys are rare, and are not shared.</summary>
    public const int LongestKey = 64;

    const int MostKeys = 4096;

    [ThreadStatic]
    static SharedKeys? _ofThread;

    readonly Dictionary<string, Key> _keys = [];
    readonly Dictionary<string, Key>.AlternateLookup<ReadOnlySpan<char>> _byName;

    SharedKeys() => _byName = _keys.GetAlternateLookup<ReadOnlySpan<char>>();

    public static SharedKeys OfThread => _ofThread ??= new();

    /// <summary>The key that the last record read at the root of a text began with.</summary>
    public Key? FirstAtRoot { get; set; }

    /// <summary>The key with this name; a new one is kept for later parses while there is room.</summary>
    public Key Find(ReadOnlySpan<char> name)
    {
        if (_byName.TryGetValue(name, out var key))
            return key;
        key = new Key(name.ToString());
        if (_keys.Count < MostKeys)
            _keys.Add(key.Text, key);
        return key;
    }

    /// <summary>
    /// A shared key, with the sizes that the next record and list under it are made with, and the keys that came after
    /// it last time: records under one key mostly have the same members in the same order, so the next key is most
    /// often told by comparing its bytes with the one expected.
    /// </summary>
    public sealed class Key(string text)
    {
        public const int FirstRecordSize = 2;

        public string Text { get; } = text;
        public byte[] Utf8 { get; } = Encoding.UTF8.GetBytes(text);
        public int RecordSize { get; set; } = FirstRecordSize;
        public int ListSize { get; set; }

        /// <summary>The first member of the last record read under this key.</summary>
        public Key? FirstMember { get; set; }

        /// <summary>The member that followed this one in the last record it stood in.</summary>
        public Key? Next { get; set; }
    }
}
