/*
 * Sends requests for rating pages and pairs each answer with the request it belongs to.
 * RequestPage files the asked state under the id the network layer returns; OnPageResponse takes
 * that entry out by the id in the answer, builds the page from both and raises
 * OnRatingPageReceived. Ensure puts the controller on a scene object that outlives scene changes,
 * and the create and destroy hooks see that just one instance listens for answers. FrameTick keeps
 * the list of past pages short.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>Asks for rating pages, matches the answers to the requests, and keeps the last pages.</summary>
public class RatingController : Behaviour
{
    const int MaxCachedPagesSize = 20;
    const string DefaultSortFieldKey = "defaultSortField";
    const string DefaultFilterKey = "defaultFilter";
    const string DefaultAscendingKey = "defaultAscending";

    /// <summary>
    /// Oldest first; an answer that carried an error is stored as null.
    /// </summary>
    readonly List<RatingPage?> _cachedPages = [];
    /// <summary>
    /// The state and page size are held until the answer comes, because RatingPage is built from
    /// them as well as from the answer.
    /// </summary>
    readonly Dictionary<Guid, (RatingPageState State, int PageSize)> _pageRequests = [];

    public static RatingController? Instance
    {
        get => InSession<RatingController?>.Value;
        private set => InSession<RatingController?>.Value = value;
    }

    public static string PlayerName => PlayerModel.CurrPlayer?.Name ?? "";

    public RatingPage? lastReceivedPage { get; private set; }

    public event Action<RatingPage?>? OnRatingPageReceived;

    /// <summary>The one controller, made on first use and kept across scenes.</summary>
    public static RatingController Ensure()
    {
        if (Instance.Exists())
            return Instance!;
        var holder = new SceneObject("Rating controller");
        holder.KeepAcrossScenes();
        return holder.Add<RatingController>();
    }

    /// <summary>
    /// Only logs a missing name; it does not stop later requests.
    /// </summary>
    public static void InitPageManaging()
    {
        if (string.IsNullOrWhiteSpace(PlayerName))
            DebugLog.Error("Player name hasnt received yet, rating can start only after player name received");
    }

    public void RequestPage(RatingPageState state, int pageSize)
    {
        var network = NetworkCommandsProcessor.Instance;
        string searched = state.SearchedUsername.ToUpperInvariant();
        // The name searched for decides the request, compared in upper case so that letter case
        // does not matter. For the player ANNA, "anna" asks for the page with her own place, "Bob"
        // for the page of BOB, and an empty search for the page at state.Offset.
        Guid id =
            searched == PlayerName.ToUpperInvariant()
                ? network.SendCurrentPlayerRatingPageRequest(
                    state.Filter,
                    state.SortedColumn,
                    state.SortAscending,
                    pageSize
                )
            : searched.Length > 0
                ? network.SendPointedPlayerRatingPageRequest(
                    searched,
                    state.Filter,
                    state.SortedColumn,
                    state.SortAscending,
                    pageSize
                )
            : network.SendCertainRatingPageRequest(
                state.Offset,
                state.Filter,
                state.SortedColumn,
                state.SortAscending,
                pageSize
            );
        // The id is known only once the request has been sent. Without this entry the answer would
        // be dropped as not asked for.
        _pageRequests[id] = (state, pageSize);
    }

    public static void SaveLocalConfig(RatingField defaultSortField, RatingFilter defaultFilter, bool defaultAscending)
    {
        // The enums are stored as their numbers, so renumbering their members would change the
        // meaning of saved settings.
        Preferences.SetInt(DefaultSortFieldKey, (int)defaultSortField);
        Preferences.SetInt(DefaultFilterKey, (int)defaultFilter);
        Preferences.SetInt(DefaultAscendingKey, defaultAscending ? 1 : 0);
    }

    public static void ResetLocalConfig()
    {
        Preferences.Delete(DefaultSortFieldKey);
        Preferences.Delete(DefaultFilterKey);
        Preferences.Delete(DefaultAscendingKey);
    }

    /// <summary>An answer that carries no id of a pending request is logged and dropped, as is one whose id is no GUID.</summary>
    void OnPageResponse(CommandData answer)
    {
        // Remove both finds the request and takes it out, so a second answer with the same id is
        // dropped. It runs only when the id has parsed.
        if (
            !Guid.TryParse(answer.GetStringOrEmpty(MessageField.MessageId), out var id)
            || !_pageRequests.Remove(id, out var asked)
        )
        {
            DebugLog.Warning("Rating received page it wasn't asking for");
            return;
        }
        // Stays null when the answer holds an error; listeners are still called, so they must
        // accept null.
        RatingPage? page = null;
        if (NetworkCommandsProcessor.ShowErrorIfExists(answer) == false)
            page = new RatingPage(answer, asked.State, lastReceivedPage, asked.PageSize);
        // Raised before lastReceivedPage moves on, so a listener that reads that property still
        // gets the previous page.
        OnRatingPageReceived?.Invoke(page);
        // After an error this becomes null, and the next page is then built with no predecessor.
        lastReceivedPage = page;
        _cachedPages.Add(page);
    }

    protected override void CreateHook()
    {
        // A second controller removes its own scene object and returns before subscribing. Its
        // request table would be empty, so it would log every answer as not asked for.
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        NetworkCommandsProcessor.Instance.OnGetRatingPageResponse += OnPageResponse;
    }

    protected override void FrameTick()
    {
        // With 23 pages the 3 oldest go; with 20 or fewer nothing happens.
        if (_cachedPages.Count > MaxCachedPagesSize)
            _cachedPages.RemoveRange(0, _cachedPages.Count - MaxCachedPagesSize);
    }

    protected override void DestroyHook()
    {
        // A duplicate turned away in CreateHook never subscribed, so only the registered instance
        // has a handler to remove.
        if (Instance == this)
            NetworkCommandsProcessor.Instance.OnGetRatingPageResponse -= OnPageResponse;
    }
}
