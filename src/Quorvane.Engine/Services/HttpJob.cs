using System.Text;

namespace Quorvane.Engine;

/// <summary>One download. Poll <see cref="IsDone"/>, or yield the job from a routine.</summary>
public sealed class HttpJob : IPending
{
    readonly CancellationTokenSource _cancellation;
    readonly Task<byte[]> _download;

    internal HttpJob(string url, Lazy<HttpClient> client, int sizeLimit, TimeSpan timeout)
    {
        Url = url;
        _cancellation = new CancellationTokenSource(timeout);
        _download = Task.Run(() => Download(client.Value, sizeLimit));
    }

    public string Url { get; }
    public bool IsDone { get; private set; }
    public float Progress { get; private set; }

    /// <summary>Why the download failed; empty while it runs and when it succeeded.</summary>
    public string Error { get; private set; } = "";

    public bool Failed => Error.Length > 0;
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public void Cancel() => _cancellation.Cancel();

    internal bool TryFinish()
    {
        if (!_download.IsCompleted)
            return false;

        if (_download.IsCompletedSuccessfully)
            Bytes = _download.Result;
        else
            Error = _download.Exception?.InnerException?.Message ?? "The server did not answer in time.";
        Progress = 1;
        return IsDone = true;
    }

    async Task<byte[]> Download(HttpClient client, int sizeLimit)
    {
        if (!Http.IsWebAddress(Url))
            throw new HttpRequestException("The address is not an http or https address.");

        using var response = await client.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, _cancellation.Token);
        response.EnsureSuccessStatusCode();
        await using var body = await response.Content.ReadAsStreamAsync(_cancellation.Token);
        var received = new MemoryStream();
        var chunk = new byte[16 << 10];
        while (await body.ReadAsync(chunk, _cancellation.Token) is > 0 and var count)
        {
            if (received.Length + count > sizeLimit)
                throw new HttpRequestException($"The download is larger than {sizeLimit} bytes.");
            received.Write(chunk, 0, count);
            if (response.Content.Headers.ContentLength is > 0 and var total)
                Progress = (float)received.Length / total;
        }
        return received.ToArray();
    }
}
