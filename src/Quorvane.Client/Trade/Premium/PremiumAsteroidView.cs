/*
 * Draws one kind of asteroid in a slot and starts its purchase. ShowAsteroid receives the kind and
 * skips the work when that kind is already drawn, which _isShown records; disabling the slot hides
 * the model and clears the flag, and enabling it draws again. The price is looked up by PriceOf
 * for both the label and the purchase, from the offers for the shown base's type. A purchase
 * checks the player's balance, asks for confirmation and then leaves the change to IAsteroidKinds.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>One slot of the premium asteroids popup: a kind of asteroid with its model, buffs, hexes and price.</summary>
public class PremiumAsteroidView : Behaviour
{
    [Wired]
    internal SceneObject _content = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    [Wired(Optional = true)]
    internal RenderedObjectTexture? _icon3D;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal LabelWidget? _price;

    [Wired(Optional = true)]
    internal LabelWidget? _buffs;

    [Wired(Optional = true)]
    internal SpriteWidget? _currencyIcon;

    [Wired(Optional = true)]
    internal SpriteWidget? _buyButtonBack;

    BaseType _asteroid = BaseType.NONE;
    /// <summary>
    /// Whether the slot's widgets match _asteroid. It starts false, so a first call with NONE,
    /// which equals the initial kind, still blanks the slot.
    /// </summary>
    bool _isShown;

    /// <summary>Models are drawn only while the device has memory to spare.</summary>
    public static bool CanShow3DAsteroids => !QualityResourcesController.LowOnMemory;

    public BaseType Asteroid => _asteroid;

    /// <summary>The asteroid of a kind with its main building, turning in a picture.</summary>
    public static void Render(RenderedObjectTexture picture, BaseType type)
    {
        var (asteroid, mainBuilding) = Registered<IAsteroidKinds>.Current.Models(type);
        picture.Show(asteroid, mainBuilding);
    }

    public void ShowAsteroid(BaseType type)
    {
        if (_isShown && type == _asteroid)
            return;
        _asteroid = type;
        if (type == BaseType.NONE)
        {
            _buffs?.Text = "";
            _title?.Text = "";
            _price?.Text = "";
            _icon?.SpriteName = "";
            _icon3D?.Hide();
            _content.SetActive(false);
            _isShown = true;
            return;
        }
        _content.SetActive(true);
        _buffs?.Text = Registered<IAsteroidKinds>.Current.Description(type);
        _title?.Text = Registered<IAsteroidKinds>.Current.Name(type);
        // Chooses between the turning model and the flat icon; the icon is hidden when the model
        // is drawn, so the two never overlap.
        bool live = CanShow3DAsteroids && _icon3D != null;
        _icon?.SceneObject.SetActive(!live);
        if (live)
            Render(_icon3D!, type);
        else
        {
            // A model drawn earlier would stay beside the icon once memory has run low.
            _icon3D?.Hide();
            _icon?.SpriteName = AtlasManager.GetBaseIconPicName(type);
        }
        if (PriceOf(type) is { } price)
        {
            // The type and amount are read by the same two calls as in OnBuyButtonPressed, so the
            // label shows what the confirmation asks for.
            var currency = EntityContainer.EntityTypeToCurrencyType(price.ReturnQuantityTypeIfOneKey());
            _buyButtonBack?.Color = AtlasManager.GetCurrencyBackground(currency);
            _currencyIcon?.SpriteName = AtlasManager.GetCurrencyPicName(currency);
            _price?.Text = price.ReturnQuantityIfOneKey().ToString(CultureInfo.InvariantCulture);
        }
        _isShown = true;
    }

    public void OnBuyButtonPressed()
    {
        if (_asteroid == BaseType.NONE || PriceOf(_asteroid) is not { } price)
            return;
        var entity = price.ReturnQuantityTypeIfOneKey();
        int amount = price.ReturnQuantityIfOneKey();
        var currency = EntityContainer.EntityTypeToCurrencyType(entity);
        // An exact balance is enough: at a price of 500, 499 stops here and 500 goes on. An entity
        // without a message key ends the purchase silently.
        if (PlayerModel.CurrPlayer!.EntitiesCount(entity) < amount)
        {
            if (ShortageKey(entity) is { } key)
                PopUpController.Instance.showAlertWithMessageKey(key);
            return;
        }
        // Copied because the slot can be given another kind while the question is open; the
        // callback must change to the kind that was confirmed.
        var type = _asteroid;
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                // Read on confirmation and before the popups close, so the change goes to the base
                // shown at that moment.
                long baseId = ShownSelection.BaseId;
                PopUpController.Instance.closePopup();
                PopUpController.Instance.closeAllPopups();
                Registered<IAsteroidKinds>.Current.ChangeAsteroidType(baseId, type);
            },
            QuorvaneLocalization.getValue("BUY_PREMIUM_ASTEROID_CONFIRMATION_QUESTION"),
            amount,
            currency
        );
    }

    /// <summary>
    /// Null when no base is shown, when its type has no offers or when the kind isn't among them.
    /// </summary>
    static EntityContainer? PriceOf(BaseType target) =>
        ShownSelection.Base is { } shown
        && BasesConfig.Instance.AsteroidUpgradePrices.TryGetValue(shown.Type, out var offers)
        && offers.TryGetValue(target, out var price)
            ? price
            : null;

    static string? ShortageKey(EntityType entity) =>
        entity switch
        {
            EntityType.Deuterium => "NOT_ENOUGH_DEUTERIUM",
            EntityType.Tritium => "NOT_ENOUGH_TRITIUM",
            EntityType.Credits => "NOT_ENOUGH_CREDITS",
            _ => null,
        };

    protected override void EnableHook()
    {
        if (_asteroid != BaseType.NONE)
        {
            // Cleared first, or ShowAsteroid would return early for a kind drawn while the slot
            // was disabled. A slot with NONE has nothing to draw.
            _isShown = false;
            ShowAsteroid(_asteroid);
        }
    }

    protected override void DisableHook()
    {
        _icon3D?.Hide();
        _isShown = false;
    }
}
