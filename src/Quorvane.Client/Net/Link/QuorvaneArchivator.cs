using System.IO.Compression;
using System.Text;
using ICSharpCode.SharpZipLib.Zip.Compression;

namespace Quorvane.Client.Net;

/// <summary>The deflater of all outgoing traffic, and the unpacking of compressed payloads inside answers.</summary>
public static class QuorvaneArchivator
{
    /// <summary>A few kilobytes on the wire can unpack to gigabytes; no honest payload comes near this.</summary>
    internal const int MaxUnpackedBytes = 64 * 1024 * 1024;

    // A game's outgoing stream is its own: two games of one process deflate at once.
    static readonly SessionLocal<Deflater> Compresser = new(() => new Deflater());
    static readonly SessionLocal<byte[]> Buffer = new(() => new byte[1024]);

    /// <summary>Starts a new zlib stream, as each new link needs.</summary>
    public static void InitDeflater() => Compresser.Value.Reset();

    /// <summary>Continues the outgoing stream with one message, flushed so that the peer can inflate all of it.</summary>
    public static ZipInfo ZipBytes(byte[] bytes)
    {
        var (compresser, buffer) = (Compresser.Value, Buffer.Value);
        compresser.SetInput(bytes);
        compresser.Flush();
        using var message = new MemoryStream();
        while (compresser.Deflate(buffer) is > 0 and int count)
            message.Write(buffer, 0, count);
        return new ZipInfo(message.ToArray(), (int)message.Length);
    }

    public static ZipInfo ZipString(string text) => ZipBytes(Encoding.UTF8.GetBytes(text));

    public static byte[] UnGZipByteArray(byte[] bytes) =>
        ReadAll(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress));

    /// <summary>The record in a text that is Base64 of gzip of JSON, or null when that is no JSON object.</summary>
    public static CommandData? UnzipCompressedString(string text) =>
        CommandData.FromString(
            Encoding.UTF8.GetString(UnGZipByteArray(Convert.FromBase64String(text))),
            "parsing zipped data"
        );

    /// <summary>The first entry of a zip archive, or null when it can't be unpacked.</summary>
    public static byte[]? UnZipByteArray(byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            return ReadAll(archive.Entries.First().Open());
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException)
        {
            DebugLog.Error("Entry is not a zip archive.");
            return null;
        }
    }

    public static void TestGZip()
    {
        byte[] original = "Hello world"u8.ToArray();
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(original);

        byte[] unpacked = UnGZipByteArray(packed.ToArray());
        if (unpacked.Length != original.Length)
            DebugLog.Error("count!=0");
        foreach (var _ in original.Zip(unpacked).Where(pair => pair.First != pair.Second))
            DebugLog.Error("bytes not match");
        DebugLog.Info(Encoding.UTF8.GetString(unpacked));
    }

    static byte[] ReadAll(Stream source)
    {
        using var plain = new MemoryStream();
        using (source)
        {
            var chunk = new byte[64 * 1024];
            while (source.Read(chunk) is > 0 and int count)
            {
                if (plain.Length + count > MaxUnpackedBytes)
                    throw new InvalidDataException($"A payload unpacks to more than {MaxUnpackedBytes} bytes.");
                plain.Write(chunk, 0, count);
            }
        }
        return plain.ToArray();
    }
}
