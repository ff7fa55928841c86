/*
 * Lets the player choose an amount to load or unload and sends it for a ship or a starbase cannon.
 * Init copies the transaction and sets a starting amount; the slider, the text field and the plus
 * and minus buttons then all end in ChangeQuantity, which rounds to whole volleys and calls
 * UpdateCounts to clamp the amount and rewrite the labels. The slider follows a moment later
 * through FrameTick, and _settingValues keeps the code's own writes from being taken for player
 * input. PerformTransactionClick closes the window first and then sends the request.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The window in which the player picks how many shells or minibots move between the stock and a ship or cannon, in
/// whole volleys, with a slider, a typed number or held plus and minus buttons.
/// </summary>
public class WeaponTransactionView : Behaviour
{
    public const string PopupName = "Hangar/WeaponTransactionPopup";
    const float UpdateSliderDuration = 0.3f;

    /// <summary>
    /// A struct copy private to the window, so changing its quantity does not touch the caller's.
    /// The quantity is kept positive here for both directions; only maxQuantity carries the sign.
    /// </summary>
    WeaponTransaction _transaction;

    internal List<SceneObject> _unloadingObjects = [];
    internal List<SceneObject> _loadingObjects = [];

    [Wired]
    internal LabelWidget _weaponDescription = null!,
        _weaponName = null!;

    [Wired]
    internal SpriteWidget _weaponIcon = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _weaponCategoryIcon,
        _weaponBubble,
        _shipIcon,
        _cannonIcon;

    [Wired(Optional = true)]
    internal SceneObject? _starbaseParent,
        _captainParent,
        _performButton;

    [Wired]
    internal LabelWidget _loadedCount = null!,
        _inStock = null!,
        _amountOfMax = null!;

    [Wired(Optional = true)]
    internal InputWidget? _input;

    [Wired]
    internal SliderWidget _slider = null!;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _plusMinus;

    /// <summary>
    /// Time left until the slider is moved to match the amount; float.MaxValue means no move is
    /// pending.
    /// </summary>
    float _sliderDelay = float.MaxValue;
    /// <summary>
    /// True while code writes to the widgets, so that the change handlers return early and do not
    /// feed the value back.
    /// </summary>
    bool _settingValues;

    /// <summary>
    /// Init raises one of the four opening events, chosen in RaiseOpened by direction and by
    /// whether minibots are moved.
    /// </summary>
    static readonly SessionEvent<Action> OnWeaponLoadToShipOpenedHeld = new();
    public static event Action? OnWeaponLoadToShipOpened
    {
        add => OnWeaponLoadToShipOpenedHeld.Add(value);
        remove => OnWeaponLoadToShipOpenedHeld.Remove(value);
    }

    static readonly SessionEvent<Action> OnWeaponUnloadFromShipOpenedHeld = new();
    public static event Action? OnWeaponUnloadFromShipOpened
    {
        add => OnWeaponUnloadFromShipOpenedHeld.Add(value);
        remove => OnWeaponUnloadFromShipOpenedHeld.Remove(value);
    }

    static readonly SessionEvent<Action> OnMinibotsLoadToShipOpenedHeld = new();
    public static event Action? OnMinibotsLoadToShipOpened
    {
        add => OnMinibotsLoadToShipOpenedHeld.Add(value);
        remove => OnMinibotsLoadToShipOpenedHeld.Remove(value);
    }

    static readonly SessionEvent<Action> OnMinibotsUnloadFromShipOpenedHeld = new();
    public static event Action? OnMinibotsUnloadFromShipOpened
    {
        add => OnMinibotsUnloadFromShipOpenedHeld.Add(value);
        remove => OnMinibotsUnloadFromShipOpenedHeld.Remove(value);
    }

    static readonly SessionEvent<Action> OnClosedHeld = new();
    public static event Action? OnClosed
    {
        add => OnClosedHeld.Add(value);
        remove => OnClosedHeld.Remove(value);
    }

    public WeaponTransaction Transaction => _transaction;
    /// <summary>
    /// A maximum of zero counts as loading, in line with the checks in Init.
    /// </summary>
    public bool LoadingToShip => _transaction.maxQuantity >= 0;
    public int MaxQuantity => Math.Abs(_transaction.maxQuantity);
    /// <summary>
    /// Rests on the missing lord alone, so a transaction with neither lord nor starbase counts as a
    /// starbase one too.
    /// </summary>
    public bool IsStarbaseTransaction => _transaction.lord == null;
    public bool IsMinibotTransaction => _transaction.slot.weaponType == EntityType.Minibot;
    public EntityType ShellType => _transaction.type;
    public long BaseId => _transaction.lord?.position.BaseId ?? _transaction.starbase?.BaseId ?? -1;

    public static void Show(WeaponTransaction transaction) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<WeaponTransactionView>()?.Init(transaction);

    public void Init(WeaponTransaction transaction)
    {
        var lord = transaction.lord;
        // A captain decides by his own state whether he may be equipped; for a cannon the shown
        // player must be the current one.
        _performButton?.SetActive(lord != null ? lord.EquippingAllowed : ShownSelection.IsCurrPlayerShown);
        _transaction = transaction;
        // Starts at half, so 9 gives 4. This must follow the copy above, because MaxQuantity reads
        // _transaction; a maximum of 1 gives 0, which the rounding below turns into 1.
        _transaction.quantity = MaxQuantity / 2;
        _unloadingObjects.SetAllActive(transaction.maxQuantity < 0);
        _loadingObjects.SetAllActive(transaction.maxQuantity >= 0);
        ShowItem();
        _settingValues = true;
        _slider.Steps = MaxQuantity;
        _settingValues = false;
        _transaction.quantity = GetCountConsideringVolleyFire(_transaction.quantity);
        UpdateCounts();
        // Moves the slider at once and cancels the delayed move that UpdateCounts has just
        // started.
        PositionSlider();
        RaiseOpened();
    }

    void ShowItem()
    {
        var slot = _transaction.slot;
        _weaponName.Text = slot.name;
        _weaponDescription.Text = slot.GetDescription(_transaction.lord, _transaction.starbase);
        _weaponIcon.SpriteName = slot.icon;
        if (_weaponCategoryIcon != null && slot.config is { } config)
            _weaponCategoryIcon.SpriteName = AtlasManager.GetWeaponCategoryPicName(config.category);
        _weaponBubble?.SceneObject.SetActive(!IsMinibotTransaction);
        if (!IsMinibotTransaction)
            _weaponBubble?.SpriteName = AtlasManager.GetWeaponBubblePicName(slot.weaponType);
        _starbaseParent?.SetActive(IsStarbaseTransaction);
        _captainParent?.SetActive(!IsStarbaseTransaction);
        // Slot indexes start at 0 and the icon names at 1, so slot 0 uses cannon1_icon.
        if (_transaction.lord is { } lord)
            _shipIcon?.SpriteName = AtlasManager.GetShipIcon(lord.ship.shipType);
        else
            _cannonIcon?.SpriteName = $"cannon{_transaction.slotIndex + 1}_icon";
    }

    void RaiseOpened()
    {
        var hook = (LoadingToShip, IsMinibotTransaction) switch
        {
            (false, true) => OnMinibotsUnloadFromShipOpenedHeld.Handlers,
            (false, false) => OnWeaponUnloadFromShipOpenedHeld.Handlers,
            (true, true) => OnMinibotsLoadToShipOpenedHeld.Handlers,
            _ => OnWeaponLoadToShipOpenedHeld.Handlers,
        };
        hook?.Invoke();
    }

    /// <summary>
    /// Gives the amount on the ship or cannon after the move, not before: with 20 loaded and a
    /// count of 5, loading gives 25 and unloading 15.
    /// </summary>
    public int GetLoadedCount(int count)
    {
        // Minibots are counted for the whole ship, shells by slot. A cannon's negative quantity is
        // read as 0.
        int current =
            IsMinibotTransaction ? _transaction.lord?.ship.minibotCurrent ?? 0
            : _transaction.lord is { } lord ? lord.ship.GetWeapon(_transaction.slotIndex).quantity
            : Math.Max(_transaction.starbase?.GetCannonByIndex(_transaction.slotIndex).quantity ?? 0, 0);
        return LoadingToShip ? current + count : current - count;
    }

    /// <summary>
    /// Mirrors GetLoadedCount: what one side gains the other loses. The stock is that of the shown
    /// player's base, or 0 if it is not found.
    /// </summary>
    public int GetCountInStock(int count)
    {
        int stock = ShownSelection.Player?.GetBaseModel(BaseId)?.EntitiesCountOnBase(_transaction.type) ?? 0;
        return LoadingToShip ? stock - count : stock + count;
    }

    /// <summary>How many shells one shot fires; never below one, so that whole volleys can be counted.</summary>
    public int GetVolleyFireCount()
    {
        if (IsMinibotTransaction)
            return 1;
        int volley = _transaction.lord is { } lord
            ? lord.GetVolleyFireLevel(_transaction.type)
            : GetStarbaseVolleyFireLevel(ShownSelection.Player?.Id ?? -1, BaseId, _transaction.type);
        return Math.Max(1, volley);
    }

    /// <summary>
    /// Reads the weapon's bulletFactor with the buffs that apply to this base. An unknown shell
    /// gives 0, which GetVolleyFireCount raises to 1 before dividing by it.
    /// </summary>
    public static int GetStarbaseVolleyFireLevel(long playerId, long baseId, EntityType shell)
    {
        if (WeaponConfigInfo.GetWeaponConfig(shell) is not { } weapon)
            return 0;
        var predicates = new PredicatesCollection()
            .AddBaseId(baseId)
            .AddLordId(baseId)
            .AddLordType(StarBaseInfo.GetStarbaseType(baseId, playerId))
            .AddShipType(ShipType.STARBASE)
            .AddWeaponSectorIndex((int)weapon.sector)
            .AddWeaponCategory(weapon.category)
            .AddWeaponType(shell);
        return BuffableInt.ReadOnce(
            new BuffableInt(
                weapon.GetIntProperty(WeaponConfigProperty.bulletFactor),
                "BULLET_FACTOR",
                playerId,
                predicates
            )
        );
    }

    /// <summary>Rounds the amount so that the slot keeps a whole number of volleys.</summary>
    public int GetCountConsideringVolleyFire(int count)
    {
        // The rounding looks at what will be loaded afterwards, not at the count itself. With 4
        // loaded and a volley of 3, loading 6 would make 10; the rest is 1, so 2 are added and 8
        // makes 12.
        if (count == 0)
            count = 1;
        int volley = GetVolleyFireCount();
        int rest = GetLoadedCount(count) % volley;
        int add = rest == 0 ? 0 : volley - rest;
        if (LoadingToShip)
        {
            count += add;
            // Rounding up may pass the maximum, so one volley is taken back: in the same case with
            // a maximum of 7, 8 becomes 5 and 9 are loaded.
            if (count > MaxQuantity)
                count -= volley;
        }
        else
        {
            // Unloading rounds down so that more stays: with 10 loaded and a volley of 3, taking 5
            // would leave 5, so 4 are taken and 6 stay. A result below 1 goes up by one volley.
            count -= add;
            if (count < 1)
                count += volley;
        }
        return count;
    }

    /// <summary>
    /// The buttons count in volleys, not shells: a count of 2 with a volley of 3 adds 6 before
    /// rounding and clamping.
    /// </summary>
    public void IncreaseQuantity(int count)
    {
        if (_transaction.quantity >= MaxQuantity)
            return;
        ChangeQuantity(_transaction.quantity + count * GetVolleyFireCount());
    }

    public void DecreaseQuantity(int count)
    {
        if (_transaction.quantity <= 1)
            return;
        ChangeQuantity(_transaction.quantity - count * GetVolleyFireCount());
    }

    /// <summary>
    /// Cuts down to a multiple of the volley, 7 to 6 for a volley of 3; ChangeQuantity may then
    /// shift it again to suit what is already loaded.
    /// </summary>
    public void SetQuantity(int count)
    {
        if (_settingValues)
            return;
        int volley = GetVolleyFireCount();
        ChangeQuantity(count / volley * volley);
    }

    public void OnCountChangedFromSlider()
    {
        if (_settingValues)
            return;
        int steps = Math.Max(1, _slider.Steps);
        // Maps the slider's 0 to 1 onto 1 to steps: with 10 steps, 0.45 gives 4.05, rounds to 4
        // and becomes 5. PositionSlider does the reverse.
        int step = Math.Clamp((int)MathF.Round(_slider.Value * (steps - 1)), 0, steps - 1) + 1;
        // An unchanged step is ignored, so it does not restart the slider delay.
        if (step != _transaction.quantity)
            ChangeQuantity(step);
    }

    public void OnCountChangedFromInput()
    {
        if (_settingValues || _input == null)
            return;
        // Text that is no whole number, is empty or does not fit an int selects the maximum. The
        // field is rewritten here because UpdateCounts leaves it alone while it is the current
        // input.
        if (!int.TryParse(_input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed))
        {
            typed = MaxQuantity;
            _input.Text = typed.ToString(CultureInfo.InvariantCulture);
        }
        ChangeQuantity(typed);
    }

    void ChangeQuantity(int count)
    {
        _transaction.quantity = GetCountConsideringVolleyFire(count);
        UpdateCounts();
    }

    void UpdateCounts()
    {
        _settingValues = true;
        try
        {
            // This clamp has the last word over the volley rounding: with nothing loaded, a
            // maximum of 1 and a volley of 3, rounding gives 3, then 0, and this makes it 1. The
            // inner Max keeps Math.Clamp from throwing when the maximum is 0.
            int amount = Math.Clamp(_transaction.quantity, 1, Math.Max(1, MaxQuantity));
            _transaction.quantity = amount;
            string text = amount.ToString(CultureInfo.InvariantCulture);
            // Leaves the field alone while it is the current input, so the player's typing is not
            // overwritten.
            if (_input != null && InputWidget.Current != _input)
                _input.Text = text;
            // Each change starts the wait anew, so the slider moves only once the amount has
            // rested for this long.
            _sliderDelay = UpdateSliderDuration;
            _loadedCount.Text = GetLoadedCount(amount).ToString(CultureInfo.InvariantCulture);
            _inStock.Text = GetCountInStock(amount).ToString(CultureInfo.InvariantCulture);
            _amountOfMax.Text = $"{text} / {MaxQuantity.ToString(CultureInfo.InvariantCulture)}";
        }
        finally
        {
            // Reset even after an exception; a flag left true would make the window ignore the
            // slider and the text field.
            _settingValues = false;
        }
    }

    public void PerformTransactionClick()
    {
        // Taken before Close, which runs the OnClosed handlers before anything is sent.
        var transaction = _transaction;
        Close();
        // Puts the direction back into the amount: 5 out of a maximum of -10 becomes -5. The
        // Remove calls below take the positive quantity, while SetStarbaseWeapon takes the signed
        // one.
        int signed = transaction.maxQuantity < 0 ? -transaction.quantity : transaction.quantity;
        if (transaction.lord is { } lord)
        {
            if (IsMinibotTransaction && signed < 0)
                Registered<ICaptainEquipment>.Current.RemoveMinibots(lord.Id, transaction.quantity, null);
            else if (IsMinibotTransaction)
                Registered<ICaptainEquipment>.Current.AddMinibots(lord.Id, signed, null);
            else if (signed < 0)
                Registered<ICaptainEquipment>.Current.RemoveShells(
                    lord.Id,
                    transaction.slotIndex,
                    transaction.quantity,
                    null
                );
            else
                Registered<ICaptainEquipment>.Current.AddShells(
                    lord.Id,
                    transaction.slotIndex,
                    transaction.type,
                    signed,
                    null
                );
            return;
        }
        if (transaction.starbase is not { } starbase)
            return;
        // The stock is changed only after the server accepts. Subtracting the signed amount covers
        // both directions: 5 loaded lowers the stock by 5, and -5 raises it by 5.
        long baseId = starbase.BaseId;
        StarbaseController
            .SetStarbaseWeapon(baseId, transaction.slotIndex, transaction.type, signed)
            .AddResponder(
                new Responder(
                    _ =>
                        PlayerModel
                            .CurrPlayer?.GetBaseModel(baseId)
                            ?.SubtractEntitiesCountOnBase(transaction.type, signed),
                    fault =>
                    {
                        WaitingTimerPopup.Hide();
                        PopUpController.Instance.showAlertWithServerErrorMessage(fault.ToString());
                    }
                )
            );
    }

    public void OnClosePressed() => Close();

    /// <summary>
    /// Runs for a confirmed transaction as well as a cancelled one, so OnClosed does not tell
    /// listeners which it was.
    /// </summary>
    public void Close()
    {
        PopUpController.Instance.closePopup();
        OnClosedHeld.Handlers?.Invoke();
    }

    public void OnWeaponInfoClicked()
    {
        var (lord, starbase) = (_transaction.lord, _transaction.starbase);
        WeaponInfoPopup.Show(
            _transaction.slot.weaponType,
            -1,
            lord?.position.BaseId ?? starbase?.BaseId ?? -1,
            lord?.Id ?? starbase?.Id ?? -1,
            lord == null,
            PlayerModel.CurrPlayer?.Id ?? -1
        );
    }

    protected override void CreateHook() => _plusMinus?.Subscribe(IncreaseQuantity, DecreaseQuantity, SetQuantity);

    /// <summary>
    /// Counts down from float.MaxValue when no move is pending, which in practice does not reach
    /// zero.
    /// </summary>
    protected override void FrameTick()
    {
        _sliderDelay -= Clock.Delta;
        if (_sliderDelay <= 0)
            PositionSlider();
    }

    void PositionSlider()
    {
        // Cleared before the early return, so that FrameTick does not call this again on each tick
        // when there is nothing to slide.
        _sliderDelay = float.MaxValue;
        if (MaxQuantity <= 1)
            return;
        _settingValues = true;
        _slider.Value = (float)(_transaction.quantity - 1) / Math.Max(1, _slider.Steps - 1);
        _settingValues = false;
    }
}
