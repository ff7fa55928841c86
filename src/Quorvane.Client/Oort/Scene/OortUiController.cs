namespace Quorvane.Client.Oort;

/// <summary>
/// Turns the player's actions on the map into the right window or request: the transportation window between own
/// bases and turning the map to a highlighted place.
/// </summary>
public class OortUiController : Behaviour
{
    public static OortUiController? Instance { get; private set; }

    public void Init() => Instance = this;

    public void Dealloc()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>At logout while the map is loaded.</summary>
    public static void DeallocFromSynch() => Instance = null;

    protected override void DisableHook() => Dealloc();

    /// <summary>Turns the map to the highlighted place.</summary>
    public static void onShowClick()
    {
        if (OortHighlightManager.Instance.OrNull() is not { } highlight)
            return;
        var location = highlight.HighlightedPos;
        highlight.HighlightedPos = location;
        OortView2.Instance.OrNull()?.RotateToLocation(location);
    }

    public void onTransportationClick() => OpenTransportationPopupIfPossible();

    public static void OpenTransportationPopupIfPossible() => OpenTransportationPopupIfPossible(false);

    public static void OpenTransportationCyborgsPopupIfPossible() => OpenTransportationPopupIfPossible(true);

    public static void OpenTransportationPopupIfPossible(bool openCyborgsOrResources)
    {
        if (BaseModel.BasesCount < 2)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_BASES");
            return;
        }
        if (BaseView2.ShowEnableStarbaseIfDisabled())
            return;
        int enabled = PlayerModel.CurrPlayer?.Bases.Count(own => own.Starbase is { Switch.Enabled: true }) ?? 0;
        if (enabled > 1)
            TransportationPopUpObserver.Show(openCyborgsOrResources);
        else
            PopUpController.Instance.showAlertWithMessageKey("ONLY_ONE_STARBASE_ENABLED");
    }
}
