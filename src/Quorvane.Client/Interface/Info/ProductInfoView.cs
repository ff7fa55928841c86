/*
 * Shows a product's picture, title and count, and opens its information on a click. Init decides
 * where the count comes from: a fixed quantity, or the base shown at that moment, which the tile
 * then observes. Resource changes arrive in UpdateData and refresh only the count. Dispose ends
 * the observation, and runs both before each new Init and when the tile is disabled.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>The tile of a product with a count: a fixed one, or the stock of the shown base as it changes.</summary>
public class ProductInfoView : Behaviour, IObserver
{
    const int FollowsStock = -1;
    /// <summary>
    /// The plate gets the text's width plus 10, but never less than this: a text 30 wide gives 50,
    /// and one 72 wide gives 82.
    /// </summary>
    const int MinCountBackgroundWidth = 50;

    [Wired]
    internal SpriteWidget _itemPic = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _shellBubblePic;

    [Wired(Optional = true)]
    internal LabelWidget? _countLabel;

    [Wired(Optional = true)]
    internal SpriteWidget? _countBackground;

    [Wired(Optional = true)]
    internal LabelWidget? _titleLabel;

    internal bool _makePixelPerfect;

    EntityType _entityType;
    int _quantity;
    IReadonlyBaseModel? _observedBase;

    public bool QuantityFromShownBase => _quantity == FollowsStock;

    public void Init(EntityType type, int quantity = FollowsStock)
    {
        // Leaves the formerly observed base first. Otherwise a reused tile would stay registered
        // there and be told of changes to a base it no longer shows.
        Dispose();
        (_entityType, _quantity) = (type, quantity);
        // The base is picked once, so a later change of the shown base takes effect only at the
        // next Init.
        _observedBase = QuantityFromShownBase ? ShownSelection.Base : null;
        _observedBase?.AddResourceObserver(this);
        UpdateCount();
        ShowPictures();
        _titleLabel?.Text = QuorvaneLocalization.GetCountableTitle(type);
        SceneObject.Get<ITutorialButtonMark>()?.Name = Entity.EntityTypeToName(type);
    }

    public void Dispose()
    {
        // Harmless to repeat, as the second call finds no base. The type is cleared too, so a
        // disabled tile needs a new Init before it can show its product again.
        _observedBase?.RemoveResourceObserver(this);
        (_observedBase, _entityType) = (null, EntityType.None);
    }

    public void UpdateCount()
    {
        if (_countLabel == null)
            return;

        // An observed base takes precedence over the stored quantity, which for such a tile is
        // only the FollowsStock mark.
        _countLabel.Text = $"{_observedBase?.EntitiesCountOnBase(_entityType) ?? _quantity}";
        ScaleCountBackground(_countLabel, _countBackground);
    }

    /// <summary>Widens the plate behind a count to the count's text.</summary>
    public static void ScaleCountBackground(LabelWidget countLabel, SpriteWidget? countBackground) =>
        countBackground?.Size = countBackground.Size with
        {
            X = Math.Max(MinCountBackgroundWidth, (int)countLabel.PrintedSize.X + 10),
        };

    public void UpdateData(IObservable data)
    {
        // The base reports changes of other resources as well, and those are passed over here.
        if (data is OneResourceObservable changed && changed.Type == _entityType)
            UpdateCount();
    }

    public void OnClick() => Registered<IFeatureWindows>.Current.ShowInfo(_entityType);

    protected override void DisableHook() => Dispose();

    void ShowPictures()
    {
        _itemPic.Atlas = AtlasManager.GetEntityAtlas(_entityType);
        _itemPic.SpriteName = AtlasManager.GetEntityPicName(_entityType);
        if (_makePixelPerfect)
            _itemPic.FitToPicture();

        // Shells alone have the bubble. It is switched off for other types because the tile may
        // have shown a shell before.
        var isShell = Entity.EntityTypeToCategory(_entityType) == EntityCategory.Shell;
        _shellBubblePic?.SceneObject.SetActive(isShell);
        if (isShell)
            _shellBubblePic?.SpriteName = AtlasManager.GetWeaponBubblePicName(_entityType);
    }
}
