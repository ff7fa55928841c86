namespace Quorvane.Client.Net;

/// <summary>The requests that have been written, by message id: those still unanswered, and a bounded memory of the rest.</summary>
internal sealed class SentStore
{
    const int MaxUnanswered = 1024;
    const int MaxRemembered = 128;

    readonly OrderedDictionary<string, Entry> _sentData = [];
    readonly OrderedDictionary<string, Entry> _remembered = [];

    /// <summary>A request with the network clock of its last write.</summary>
    public readonly record struct Entry(CommandData Request, float SentAt);

    public string OldestId => _sentData.Count > 0 ? _sentData.GetAt(0).Key : "";

    public IEnumerable<CommandData> Unanswered => _sentData.Values.Select(entry => entry.Request);

    /// <summary>Stores the request; true when its id was not awaited yet.</summary>
    public bool Put(string id, CommandData request, float sentAt)
    {
        bool isNew = !_sentData.ContainsKey(id);
        PutBounded(_sentData, id, new Entry(request, sentAt), MaxUnanswered);
        return isNew;
    }

    public Entry? Find(string id) =>
        _sentData.TryGetValue(id, out var entry) || _remembered.TryGetValue(id, out entry) ? entry : null;

    /// <summary>Stops awaiting the id, though a late or repeated answer still finds its request for a while.</summary>
    public void Retire(string id)
    {
        if (_sentData.Remove(id, out var entry))
            PutBounded(_remembered, id, entry, MaxRemembered);
    }

    public void Forget(string id)
    {
        _sentData.Remove(id);
        _remembered.Remove(id);
    }

    static void PutBounded(OrderedDictionary<string, Entry> entries, string id, Entry entry, int limit)
    {
        entries[id] = entry;
        if (entries.Count > limit)
            entries.RemoveAt(0);
    }
}
