/*
 * Keeps news and special events in two lists, addressed by a flag and an index or by id.
 * NewsController creates it at login, fills it and drops it at logout, so callers must expect a
 * null Instance.
 */
namespace Quorvane.Client.Social;

/// <summary>The news of one login, newest first, and the special events in the order they were added.</summary>
public class NewsModel
{
    readonly List<NewsItemModel> _news = [];
    readonly List<NewsItemModel> _specialEvents = [];

    public static NewsModel? Instance
    {
        get => InSession<NewsModel?>.Value;
        private set => InSession<NewsModel?>.Value = value;
    }

    public bool UnviewedExist => _news.Concat(_specialEvents).Any(item => !item.Viewed);

    public static void Create() => Instance = new NewsModel();

    public static void Destroy() => Instance = null;

    public void Clear()
    {
        _news.Clear();
        _specialEvents.Clear();
    }

    public void Add(NewsItemModel item, bool specialEvent)
    {
        if (specialEvent)
        {
            _specialEvents.Add(item);
            return;
        }
        _news.Add(item);
        // Sorting after each addition keeps index 0 the newest; items with equal dates have no
        // guaranteed order.
        _news.Sort((first, second) => second.Date.CompareTo(first.Date));
    }

    public int NewsCount(bool specialEvents) => List(specialEvents).Count;

    /// <summary>
    /// An index out of range gives null, also when the list is empty.
    /// </summary>
    public NewsItemModel? GetNews(int index, bool specialEvents) => List(specialEvents).ElementAtOrDefault(index);

    public NewsItemModel? GetNews(string id, bool specialEvents) => List(specialEvents).Find(item => item.Id == id);

    /// <summary>
    /// News take precedence if an event has the same id.
    /// </summary>
    public NewsItemModel? GetNews(string id) => GetNews(id, false) ?? GetNews(id, true);

    /// <summary>
    /// Changes this model only; NewsController.SetNewsItemViewed also stores the id on the device.
    /// </summary>
    public void SetNewsViewed(string id)
    {
        if (GetNews(id) is { } item)
            item.Viewed = true;
    }

    List<NewsItemModel> List(bool specialEvents) => specialEvents ? _specialEvents : _news;
}
