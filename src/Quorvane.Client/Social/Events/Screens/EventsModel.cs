using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>The rows of the player's events by advisor, and those that the filter lets through.</summary>
public class EventsModel : Observable
{
    readonly Dictionary<Advisors, List<BaseEventItemData>> _byAdvisor = [];
    List<BaseEventItemData> _eventItems = [];

    public List<BaseEventItemData> EventItems
    {
        get => _eventItems;
        set
        {
            _eventItems = value;
            NotifyObservers();
        }
    }

    public List<BaseEventItemData> ItemsOf(Advisors advisor)
    {
        if (!_byAdvisor.TryGetValue(advisor, out var items))
            _byAdvisor[advisor] = items = [];
        return items;
    }

    public void Clear() => _byAdvisor.Clear();
}
