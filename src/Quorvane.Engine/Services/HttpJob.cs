using System.Text;

namespace Quorvane.Engine;

/// <summary>One download, or one upload and its answer. Poll <see cref="IsDone"/>, or yield the job from a routine.</summary>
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

    internal HttpJob(string url, Lazy<HttpClient> client, HttpContent upload, int sizeLimit, TimeSpan timeout)
    {
        Url = url;
        _cancellation = new CancellationTokenSource(timeout);
        _download = Task.Run(() => Upload(client.Value, upload, sizeLimit));
    }

    public string Url { get; }
    public bool IsDone { get; private set; }
    public float Progress { get; private set; }

    /// <summary>How much of an upload has gone out, from 0 to 1.</summary>
    public float UploadProgress { get; private set; }

    /// <summary>Why the download failed; empty while it runs and when it succeeded.</summary>
    public string Error { get; private set; } = "";

    public bool Failed => Error.Length > 0;
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public void Cancel() => _cancellation.Cancel();

    /// <summary>Whether the transfer itself has ended on its thread, which the next poll of the frame finds.</summary>
    internal bool HasEnded => _download.IsCompleted;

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
        return await Read(response, sizeLimit);
    }

    /// <summary>Sends the content; a refusal's text becomes part of the error, for it may say why.</summary>
    async Task<byte[]> Upload(HttpClient client, HttpContent upload, int sizeLimit)
    {
        using var content = upload;
        if (!Http.IsWebAddress(Url))
            throw new HttpRequestException("The address is not an http or https address.");

        using var counted = new CountedContent(content, sent => UploadProgress = sent);
        using var response = await client.PostAsync(Url, counted, _cancellation.Token);
        UploadProgress = 1;
        byte[] answer = await Read(response, sizeLimit);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException(
                $"{(int)response.StatusCode} {response.ReasonPhrase}: {Encoding.UTF8.GetString(answer)}"
            );
        return answer;
    }

    async Task<byte[]> Read(HttpResponseMessage response, int sizeLimit)
    {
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
