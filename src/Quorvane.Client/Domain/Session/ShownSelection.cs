using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>
/// Which player and which of his bases the base screens show. The base feature draws the selection and hears of each
/// change before the observers do; the models only read and write it.
/// </summary>
public static class ShownSelection
{
    public const long NoBase = -1;

    static readonly SessionLocal<Observable> _changesHeld = new(() => new());
    static Observable _changes => _changesHeld.Value;

    /// <summary>Raised by every <see cref="SetBase"/> before the observers hear of it, so that the base is on screen first.</summary>
    public static event Action? Showing;

    static readonly SessionEvent<Action> OnCurrentIndexBaseChangedHeld = new();

    /// <summary>Raised after every <see cref="SetBase"/>, once the observers have been told.</summary>
    public static event Action? OnCurrentIndexBaseChanged
    {
        add => OnCurrentIndexBaseChangedHeld.Add(value);
        remove => OnCurrentIndexBaseChangedHeld.Remove(value);
    }

    static readonly SessionLocal<PlayerModel?> PlayerHeld = new();
    public static PlayerModel? Player
    {
        get => PlayerHeld.Value;
        private set => PlayerHeld.Value = value;
    }
    static readonly SessionLocal<long> BaseIdHeld = new(() => NoBase);
    public static long BaseId
    {
        get => BaseIdHeld.Value;
        private set => BaseIdHeld.Value = value;
    }
    public static IReadonlyBaseModel? Base => Player?.GetBaseModel(BaseId);
    public static IObservable Changes => _changes;

    /// <summary>Whether the base screens show the player's own bases.</summary>
    public static bool IsCurrPlayerShown => Player != null && Player.Id == PlayerModel.CurrPlayer?.Id;

    public static void SetPlayer(string? interactingUserName, long shownBaseId)
    {
        Player = PlayerModel.GetPlayer(interactingUserName);
        if (Player?.GetBaseModel(shownBaseId) != null)
            SetBase(shownBaseId);
    }

    /// <summary>Announces on every call, even for the same id: screens rely on it to refresh.</summary>
    public static void SetBase(long shownBaseId)
    {
        BaseId = shownBaseId;
        Showing?.Invoke();
        _changes.NotifyObservers();
        OnCurrentIndexBaseChangedHeld.Handlers?.Invoke();
    }

    /// <summary>Names the base without an announcement; the base scene, loaded next, shows it when it starts.</summary>
    public static void NameBase(long shownBaseId) => BaseId = shownBaseId;

    public static void Reset() => Player = null;
}
