/*
 * Shows one map entity as a name and picture, and handles clicks on it. Show sets the model and
 * the fixed parts; after that FrameTick keeps the remaining lifetime current, except on the map
 * scene, where that label is hidden. A click goes through the static OnAsteroidIconClick, which
 * acts by context: it watches another player's asteroid, selects the entity on the map, or
 * switches to one of the player's own bases.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The name and picture of a map entity, with the time that one of the player's own asteroids has left.</summary>
public class AsteroidIconView : Behaviour
{
    const long WarningMilliseconds = 172_800;

    [Wired]
    internal LabelWidget _asteroidName = null!;

    [Wired]
    internal SpriteWidget _asteroidIcon = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _asteroidLocation;

    [Wired(Optional = true)]
    internal LabelWidget? _labelLifeTime;
    /// <summary>
    /// Lets the location appear outside the map scene too; the other conditions in LocationOf still
    /// hold.
    /// </summary>
    internal bool _showLocationOnAnyScene;

    /// <summary>
    /// The second last written to the lifetime label. MinValue matches no real remaining time, so
    /// after Show the next update writes the text afresh.
    /// </summary>
    long _shownSeconds = long.MinValue;

    public OortEntityModel? Model { get; private set; }
    public OortAsteroidModel? AsteroidModel => Model as OortAsteroidModel;
    /// <summary>
    /// -1 stands for no asteroid, also when Model is another kind of entity.
    /// </summary>
    public long AsteroidId => AsteroidModel?.AsteroidId ?? -1;
    public bool IsOwn => AsteroidModel?.OwnerName == PlayerModel.CurrPlayerName;

    public static string GetOortObjectTitle(OortEntityType type)
    {
        AppUtils.Assert(type != OortEntityType.NEBULA, "Nebula is localized another way");
        return QuorvaneLocalization.getFormat("OORTOBJECTS_{0}_TITLE", type);
    }

    public static string GetOortObjectIco(OortEntityType type) =>
        QuorvaneLocalization.getFormat("OORTOBJECTS_{0}_PICTURE", type);

    public static void OnAsteroidIconClick(OortEntityModel? model)
    {
        PopUpController.Instance.closeAllPopups();
        var asteroid = model as OortAsteroidModel;
        if (!BaseView2.IsCurrPlayerShown)
        {
            // While another player's base is shown, entities other than asteroids ignore the
            // click.
            if (asteroid is not null)
                DiplomacyController.WatchPlayerBase(BaseView2.ShownPlayer!.Name, asteroid.AsteroidId);
        }
        else if (Scene.CurrentScene == Scene.OortCloud)
            SelectOnMap(model);
        else if (asteroid != null && Registered<IAsteroidBaseRecords>.Current.Record(asteroid) is { } record)
        {
            AppGlobalVariables.getUIStrategy.selectBase(record);
            AsteroidSelectionPanelView.SetSelectedEntity(
                new OortAsteroidModel(OortEntityType.USER_ASTEROID, PlayerModel.CurrPlayerName, record.id, "")
            );
        }
    }

    public void Show(OortEntityModel? model)
    {
        (Model, _shownSeconds) = (model, long.MinValue);
        _asteroidName.Text = model?.Title ?? "asteroid\nnot selected";
        _asteroidIcon.SceneObject.SetActive(model is not null);
        if (model is not null)
        {
            _asteroidIcon.SpriteName = model.Ico;
            _asteroidIcon.FitToPicture();
            WidgetUtils.ClampSpriteScaleRelatively(_asteroidIcon, 85, 73, false);
            _asteroidLocation?.Text = LocationOf(model);
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnClick() => OnAsteroidIconClick(Model);

    protected override void FrameTick()
    {
        if (Scene.CurrentScene == Scene.OortCloud)
            _labelLifeTime?.SceneObject.SetActive(false);
        else if (_labelLifeTime is not null && Model is not null && PlayerModel.CurrPlayer is not null)
            ShowLifeTime(_labelLifeTime);
    }

    static void SelectOnMap(OortEntityModel? model)
    {
        Registered<IStarMapSelection>.Current.Select(model);
        AsteroidSelectionPanelView.SetSelectedEntity(model);
        // Warns only for an own asteroid that has a starbase which is disabled; with no starbase
        // there is no alert.
        if (
            model is OortAsteroidModel asteroid
            && asteroid.OwnerName == PlayerModel.CurrPlayerName
            && PlayerModel.Current.GetBaseModel(asteroid.AsteroidId)?.Starbase is { Enabled: false }
        )
            PopUpController.Instance.showAlertWithMessageKey("STARBASE_DISABLED");
    }

    /// <summary>
    /// An asteroid's location is shown even when empty; for other entities an empty one gives no
    /// text.
    /// </summary>
    string LocationOf(OortEntityModel model) =>
        !Registered<IStudiedSciences>.Current.IsOwnNube
        && (_showLocationOnAnyScene || Scene.CurrentScene == Scene.OortCloud)
        && model.Place is { } location
        && (model is OortAsteroidModel || !location.IsEmpty)
            ? location.ToFormattedString()
            : "";

    void ShowLifeTime(LabelWidget label)
    {
        // Other players' asteroids, the base with index 0 and bases whose expiry is not to be
        // shown get -1000, which divides to -1 and so differs from every running countdown.
        var own = IsOwn ? PlayerModel.Current.GetBaseModel(AsteroidId) : null;
        var remaining =
            own is { Index: not 0 } && BaseModel.isShowExpireAtByAsteroidTime(own.ExpirationTime)
                ? own.ExpirationTime - AppUtils.serverTick
                : -1000;
        // The text is rebuilt when the second changes, not each frame: 65,400 and 65,010 both give
        // 65.
        if (remaining / 1000 != _shownSeconds)
        {
            _shownSeconds = remaining / 1000;
            label.Text =
                remaining >= 0 ? remaining.ToDayHourMinutesSecondsString(3)
                : BaseView2.IsCurrPlayerShown ? QuorvaneLocalization.getValue("UNLIMITED")
                : "";
        }

        label.Color = remaining is >= 0 and < WarningMilliseconds ? Color.Red : Color.White;
        if (remaining >= 0)
            label.SceneObject.SetActive(true);
    }
}
