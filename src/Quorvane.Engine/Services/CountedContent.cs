/*
 * Wraps another content and sends its bytes in chunks, calling back after each with the share
 * written so far. HttpJob uses it to feed its upload progress.
 */
using System.Net;

namespace Quorvane.Engine;

/// <summary>Content that tells, as it is sent, which share of it has gone out.</summary>
sealed class CountedContent : HttpContent
{
    const int ChunkSize = 16 << 10;

    readonly HttpContent inner;
    readonly Action<float> onProgress;

    public CountedContent(HttpContent inner, Action<float> onProgress)
    {
        (this.inner, this.onProgress) = (inner, onProgress);
        // The request carries the wrapper's headers, so a form's content type, with its boundary,
        // must be copied over.
        foreach (var header in inner.Headers)
            Headers.TryAddWithoutValidation(header.Key, header.Value);
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        // Holds the whole content in memory. 40000 bytes go out as 16384, 16384 and 7232,
        // reporting about 0.41, 0.82 and 1; empty content reports nothing.
        var bytes = await inner.ReadAsByteArrayAsync();
        for (int sent = 0; sent < bytes.Length; sent += ChunkSize)
        {
            int count = Math.Min(ChunkSize, bytes.Length - sent);
            await stream.WriteAsync(bytes.AsMemory(sent, count));
            onProgress((float)(sent + count) / bytes.Length);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        // Without a known length this returns false.
        length = inner.Headers.ContentLength ?? -1;
        return length >= 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
