/*
 * Checks that LineBuffer inflates a zlib stream, hands out complete lines and refuses a line that
 * grows without end.
 */
using System.IO.Compression;
using System.Text;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class LineBufferTests
{
    [Fact]
    public void LinesComeOutWholeHoweverTheBytesAreCut()
    {
        var buffer = new LineBuffer(zip: true);
        var delivered = new StringBuilder();
        string whole = $"first\r\n{new string('Ж', 100_000)}\r\n";

        // One byte at a time cuts line ends and the two-byte letters alike. The tail has no line
        // feed and must stay in the buffer.
        foreach (byte single in Deflate(Encoding.UTF8.GetBytes(whole + "unfinished\r")))
        {
            buffer.Append([single]);
            delivered.Append(Encoding.UTF8.GetString(buffer.Bytes, 0, buffer.WholeLength));
            buffer.DropWholeLines();
        }

        Assert.Equal(whole, delivered.ToString());
    }

    [Fact]
    public void AnEndlessLineIsRefused() =>
        Assert.Throws<InvalidDataException>(() => new LineBuffer(zip: true).Append(Deflate(new byte[41 << 20])));

    static byte[] Deflate(byte[] plain)
    {
        using var packed = new MemoryStream();
        using var zlib = new ZLibStream(packed, CompressionLevel.Optimal);
        zlib.Write(plain);
        // The flush pushes out the bytes so far; the array is copied before the stream is closed.
        zlib.Flush();
        return packed.ToArray();
    }
}
