using System.IO.Compression;
using ICSharpCode.SharpZipLib.Checksum;

namespace Quorvane.Client.Config;

/// <summary>Unpacks a configuration archive into memory, trusting none of the sizes that it claims.</summary>
internal static class ConfigArchive
{
    public const int MaxUnpackedBytes = 64 * 1024 * 1024;

    /// <summary>The files by name, without ".json".</summary>
    /// <exception cref="InvalidDataException">The archive is damaged, too large, or holds a name twice.</exception>
    public static Dictionary<string, byte[]> Unpack(byte[] bytes)
    {
        var files = new Dictionary<string, byte[]>();
        long room = MaxUnpackedBytes;
        using var archive = new ZipArchive(new MemoryStream(bytes));
        foreach (var entry in archive.Entries)
        {
            if (entry.Length < 0 || entry.Length > room)
                throw new InvalidDataException("The archive is too large.");
            room -= entry.Length;
            var name = entry.FullName.Replace(".json", "");
            if (files.TryAdd(name, Read(entry)))
                continue;
            DebugLog.Info(name);
            throw new InvalidDataException($"The archive holds {name} twice.");
        }
        return files;
    }

    static byte[] Read(ZipArchiveEntry entry)
    {
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        var length = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        // The zip reader does not verify checksums, and a flipped bit may still inflate to something.
        var checksum = new Crc32();
        checksum.Update(content);
        if (length != content.Length || checksum.Value != entry.Crc32)
            throw new InvalidDataException($"{entry.FullName} is damaged.");
        return content;
    }
}
