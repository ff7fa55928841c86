using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>Holds which player and base the base screens show, and owns that base's asteroid in the base scene.</summary>
public static class BaseView2
{
    const float ExplosionsPerSecondAtExpiry = 2.1f;

    static readonly SessionLocal<BaseAsteroid?> _shownBaseAsteroidModel = new();
    static readonly SessionLocal<bool> _destroyNextAsteroid = new();

    /// <summary>Raised after every <see cref="SetShownBase"/>, once the observers have been told.</summary>
    public static event Action? OnCurrentIndexBaseChanged
    {
        add => ShownSelection.OnCurrentIndexBaseChanged += value;
        remove => ShownSelection.OnCurrentIndexBaseChanged -= value;
    }

    public static PlayerModel? ShownPlayer => ShownSelection.Player;
    public static long ShownBaseId => ShownSelection.BaseId;
    public static IReadonlyBaseModel? ShownBase => ShownSelection.Base;
    public static IObservable ShownBaseChanges => ShownSelection.Changes;
    public static BaseAsteroid? ShownBaseAsteroidModel => _shownBaseAsteroidModel.Value.OrNull();
    public static bool IsCurrPlayerShown => ShownSelection.IsCurrPlayerShown;
    public static bool IsPlayersBase => IsCurrPlayerShown;

    public static int ShownBaseInd
    {
        get => ShownBase?.Index ?? -1;
        set => SetShownBase(ShownPlayer?.GetBaseIdByIndex(value) ?? ShownSelection.NoBase);
    }

    public static void SetShownPlayer(string? interactingUserName, long shownBaseId) =>
        ShownSelection.SetPlayer(interactingUserName, shownBaseId);

    /// <summary>Announces on every call, even for the same id: screens rely on it to refresh.</summary>
    public static void SetShownBase(long shownBaseId) => ShownSelection.SetBase(shownBaseId);

    public static void SetShownBaseAndReloadScene(long shownBaseId)
    {
        ShownSelection.NameBase(shownBaseId);
        Scene.LoadScene(Scene.Base, canLoadFromSameScene: true);
    }

    public static void Reset() => ShownSelection.Reset();

    public static void MakeNextHideAsteroidDestroyAsteroid() => _destroyNextAsteroid.Value = true;

    public static void HideAsteroid()
    {
        if (ShownBaseAsteroidModel is not { } asteroid)
            return;
        asteroid.Destroy();
        // Gone at once for rays and cameras, since its successor stands in the same place.
        asteroid.SceneObject.SetActive(false);
        asteroid.SceneObject.Destroy();
        _shownBaseAsteroidModel.Value = null;
    }

    public static void SetHexTypes()
    {
        if (ShownBase is not { } shown || ShownBaseAsteroidModel?.HexBuilder is not { } grid)
            return;
        var config = BasesConfig.Instance.GetBaseConfig(shown.Type);
        foreach (var hex in grid.Hexes)
        {
            if (
                config?.GetResourcePositions().Any(at => at.radius == hex.line && at.shiftOnRadius == hex.linePosition)
                == true
            )
                hex.SetResourceHexType(
                    config.GetResourceOpeningLevel(new BasesConfig.BaseConfig.HexPosition(hex.line, hex.linePosition))
                );
            else
                hex.SetCommonHexType();
        }
    }

    /// <summary>Sets off explosions on an asteroid that is about to expire, the more often the nearer the end.</summary>
    public static void UpdateAsteroidExpirationView()
    {
        if (ShownBase is not { ExpirationTime: not 0 } shown || ShownBaseAsteroidModel is not { } asteroid)
            return;
        long remaining = shown.ExpirationTime - AppGlobalVariables.ServerTick;
        long interval = BasesConfig.Instance.LifetimeExpireUINotificationInAdvanceInterval;
        if (remaining >= interval)
            return;
        float closeness = 1 - (float)remaining / interval;
        float rate = closeness * closeness * ExplosionsPerSecondAtExpiry;
        if (Dice.Value < 1 - MathF.Exp(-Clock.Delta * rate))
            asteroid.ShowExplosion();
    }

    public static bool ShowEnableStarbaseIfDisabled() => ShowEnableStarbaseIfDisabled(ShownBaseId);

    /// <summary>Offers to switch on a base's starbase; true when it is off, so that the caller must stop.</summary>
    public static bool ShowEnableStarbaseIfDisabled(long baseId)
    {
        if (ShownPlayer?.GetBaseModel(baseId)?.Starbase is not { Switch.Enabled: false })
            return false;
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    StarbaseController.SendStarbaseSwitchState(baseId, PlayerModel.Current.Id, enable: true, null);
            },
            QuorvaneLocalization.getValue("STAR_BASE_ENABLE_QUESTION")
        );
        return true;
    }

    /// <summary>Puts up the asteroid of a base just selected, wherever it was selected, while the base scene is loaded.</summary>
    internal static void ShowAsteroidInBaseScene()
    {
        if (Scene.CurrentSceneName == Scene.Base)
            ShowAsteroid();
    }

    static void ShowAsteroid()
    {
        // The id outlives a log-out, so it may name a base that the new player doesn't have.
        if (ShownBase is not { } shown || (Scene.IsSceneChanging && Scene.LoadedSceneName != Scene.Base))
            return;
        if (_destroyNextAsteroid.Value || ShownBaseAsteroidModel?.CanBeShownFor(shown.Type, isSmall: false) != true)
            ReplaceAsteroid(shown.Type);
        if (ShownBaseAsteroidModel is { } asteroid)
        {
            asteroid.AsteroidId = ShownBaseId;
            SetHexTypes();
            asteroid.UpdateBuildingViews(newAsteroid: true);
        }
        AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();
    }

    static void ReplaceAsteroid(BaseType type)
    {
        _destroyNextAsteroid.Value = false;
        HideAsteroid();
        _shownBaseAsteroidModel.Value = CommonResourceContainer.CreateAsteroidInstance(type, isSmall: false);
        _shownBaseAsteroidModel.Value?.Transform.ResetLocalPose();
    }
}
