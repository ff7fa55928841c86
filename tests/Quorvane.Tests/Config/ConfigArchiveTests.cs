/*
 * Packs two entries into a zip in memory and checks that ConfigArchive.Unpack refuses it.
 */
using System.IO.Compression;
using Quorvane.Client.Config;

namespace Quorvane.Tests;

public sealed class ConfigArchiveTests
{
    /// <summary>
    /// The first two names clash once their endings are removed. In the second row each entry fits
    /// the limit, but their sum does not.
    /// </summary>
    [Theory]
    [InlineData(10, "a.json", "a.json.json")]
    [InlineData(ConfigArchive.MaxUnpackedBytes / 2 + 1, "a.json", "b.json")]
    public void An_archive_with_a_name_twice_or_too_much_content_is_refused(int size, string first, string second)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in (string[])[first, second])
            {
                using var entry = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
                entry.Write(new byte[size]);
            }
        }

        Assert.Throws<InvalidDataException>(() => ConfigArchive.Unpack(bytes.ToArray()));
    }
}
