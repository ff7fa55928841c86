namespace Quorvane.Engine;

/// <summary>Downloads over HTTP. A request never throws, and ends on the main thread in a later frame.</summary>
public static class Http
{
    public const int DefaultSizeLimit = 64 << 20;

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });
    static readonly SessionLocal<List<HttpJob>> RunningHeld = new(() => []);
    static List<HttpJob> Running => RunningHeld.Value;

    /// <summary>Whether any request is still on its way.</summary>
    public static bool IsBusy => Running.Count > 0;

    /// <summary>Whether a text is an absolute http or https address, the only kinds that are fetched or opened.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public static HttpJob Get(string url, int sizeLimit = DefaultSizeLimit, float timeoutSeconds = 30)
    {
        var job = new HttpJob(url, Client, sizeLimit, TimeSpan.FromSeconds(timeoutSeconds));
        Running.Add(job);
        return job;
    }

    /// <summary>Posts the content, such as a form with a file, and takes the answer; the job owns the content.</summary>
    public static HttpJob Post(
        string url,
        HttpContent content,
        int sizeLimit = DefaultSizeLimit,
        float timeoutSeconds = 60
    )
    {
        var job = new HttpJob(url, Client, content, sizeLimit, TimeSpan.FromSeconds(timeoutSeconds));
        Running.Add(job);
        return job;
    }

    internal static void Deliver() => Running.RemoveAll(static job => job.TryFinish());
}
