/*
 * Serves widgets with pictures by address through a session-local list of entries, newest first.
 * GetPicture either joins the entry that already has the address or creates one and starts the
 * DownloadingPic routine, which ends in the entry's OnTextureDownloaded. That method and Destroy
 * both finish through Deliver, which sets the widgets and answers the waiting callbacks. An entry
 * stays in the list after its download, so later requests are answered at once, until Clear or the
 * size limit removes it.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>The cache of pictures fetched by address: one download serves every widget that asks.</summary>
public static class PicturesDownloadManager
{
    public const int DownloadTriesCount = 3;

    /// <summary>
    /// 8 × 1,048,576 = 8,388,608, handed to each request as its limit.
    /// </summary>
    const int LargestFile = 8 << 20;

    /// <summary>The most recent first.</summary>
    static readonly SessionLocal<List<PicDownload>> _pics = new(() => []);

    /// <summary>What a widget shows where its picture could not be fetched: the profile's empty avatar.</summary>
    public static Func<Texture?> FailedPicture { get; set; } = () => null;

    public static int MaxCachedPicturesCount => ConfigGeneralVisualization.Instance.MaxDownloadedPics;

    public static void Init() => Clear();

    /// <summary>Forgets the pictures; downloads under way still finish into their widgets.</summary>
    public static void Clear() => _pics.Value.Clear();

    /// <summary>Shows a picture in a widget. The callback gets false when the request was dropped.</summary>
    public static void GetPicture(string url, TextureWidget? view, Action<bool>? onResponse = null)
    {
        if (view is not null)
        {
            // Hidden first, so that the widget does not show its former picture while the new one
            // loads; Deliver switches it on again.
            view.SceneObject.SetActive(false);
            RemoveView(view);
        }

        if (_pics.Value.Find(entry => entry.URL == url) is { } known)
        {
            known.AddView(view);
            known.AddResponse(onResponse);
            // A finished entry answers at once and touches just the new widget. One still
            // downloading only queues the widget and the callback, and OnTextureDownloaded serves
            // them later.
            if (!known.IsDownloading)
                known.Deliver(view is null ? [] : [view]);
            return;
        }

        var download = new PicDownload(url, view, onResponse);
        _pics.Value.Insert(0, download);
        if (_pics.Value.Count > MaxCachedPicturesCount)
        {
            // FindLast starts at the oldest entry, so the oldest one without a visible widget
            // goes. The new entry counts as such too, since its widget was just hidden: when every
            // older entry is on show, the new request is the one dropped and its callback gets
            // false before GetPicture returns.
            var evicted = _pics.Value.FindLast(entry => !entry.ActiveViewsExist()) ?? _pics.Value[^1];
            _pics.Value.Remove(evicted);
            evicted.Destroy();
        }
        MainLoopInstance.Run(DownloadingPic(url, DownloadTriesCount, download.OnTextureDownloaded));
    }

    /// <summary>
    /// Goes through every entry, so that a slow download for a widget's earlier address cannot
    /// overwrite the picture it asked for later. The callback given with that request stays queued.
    /// </summary>
    public static void RemoveView(TextureWidget view) => _pics.Value.ForEach(entry => entry.RemoveView(view));

    /// <summary>
    /// Makes at most triesCount requests, one after another, and stops at the first success. With
    /// 3, the count falls to 2, 1 and 0 after failures, and the third failure is reported as null;
    /// 0 or 1 still makes one request.
    /// </summary>
    public static IEnumerator DownloadingPic(string url, int triesCount, Action<Texture?> onResponse)
    {
        HttpJob download;
        do yield return download = Request(url);
        while (download.Failed && --triesCount > 0);
        onResponse(PictureOf(download));
    }

    internal static HttpJob Request(string url) => Http.Get(url, LargestFile);

    internal static Texture? PictureOf(HttpJob download) => download.Failed ? null : Texture.Decode(download.Bytes);

    /// <summary>One address with its picture, and the widgets and callers that wait for it.</summary>
    public class PicDownload
    {
        readonly List<Action<bool>> _onResponse = [];
        readonly List<TextureWidget> _views = [];
        bool _isDestroyed;

        public PicDownload(string URL, TextureWidget? view, Action<bool>? onResponse)
        {
            this.URL = URL;
            AddView(view);
            AddResponse(onResponse);
        }

        public string URL { get; }
        public Texture? Pic { get; private set; }
        public bool IsDownloading { get; private set; } = true;
        public IReadOnlyList<Action<bool>> OnResponse => _onResponse;

        public void AddView(TextureWidget? view)
        {
            // Destroyed widgets are dropped here, so a long-lived entry does not pile them up.
            _views.RemoveAll(known => !known.Exists());
            if (view is not null)
                _views.Add(view);
        }

        public void RemoveView(TextureWidget view) => _views.Remove(view);

        public void AddResponse(Action<bool>? onResponse)
        {
            if (onResponse is not null)
                _onResponse.Add(onResponse);
        }

        public bool ActiveViewsExist() => _views.Exists(view => view.Exists() && view.SceneObject.IsActiveInScene);

        public void OnTextureDownloaded(Texture? texture)
        {
            // Eviction does not stop the routine, so its late result lands here and is ignored;
            // Destroy has already answered the callbacks.
            if (_isDestroyed)
                return;

            (IsDownloading, Pic) = (false, texture ?? FailedPicture());
            Deliver([.. _views]);
        }

        public void Destroy()
        {
            if (_isDestroyed)
                return;

            (_isDestroyed, IsDownloading, Pic) = (true, false, null);
            Deliver([.. _views]);
        }

        internal void Deliver(TextureWidget[] views)
        {
            foreach (var view in views.Where(view => view.Exists()))
            {
                view.Texture = Pic;
                view.SceneObject.SetActive(!_isDestroyed);
            }

            // Copied and cleared before the calls, so that each callback runs once and may itself
            // ask for a picture without changing the list being walked. It gets true for any
            // texture, including one supplied by FailedPicture.
            Action<bool>[] waiting = [.. _onResponse];
            _onResponse.Clear();
            foreach (var onResponse in waiting)
                onResponse(Pic is not null);
        }
    }
}
