using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>Downloads a file and calls back on the main thread, whatever scenes are loaded meanwhile.</summary>
public class WWWLoader : Behaviour
{
    static readonly SessionLocal<WWWLoader?> _instanceHeld = new();
    static ref WWWLoader? _instance => ref _instanceHeld.Ref;

    public static WWWLoader SingletoneInstance =>
        _instance = _instance.OrNull() ?? new SceneObject("_WWWLoader").Add<WWWLoader>();

    /// <summary>The callback gets the bytes and no error, or no bytes and the error.</summary>
    public static HttpJob Load(string url, Action<byte[], string?> onDownloadComplete)
    {
        var request = Http.Get(url);
        MainLoopInstance.Run(Await(request, onDownloadComplete));
        return request;
    }

    public static string CahcedFileNameByUrl(string url) => $"Temp/{PathUtils.getNameWithoutExtensionByPath(url)}.txt";

    static IEnumerator Await(HttpJob request, Action<byte[], string?> onDownloadComplete)
    {
        yield return request;
        if (request.Failed)
            onDownloadComplete([], $"WWWLoader Error - \"{request.Url}\" : {request.Error}");
        else
            onDownloadComplete(request.Bytes, null);
    }
}
