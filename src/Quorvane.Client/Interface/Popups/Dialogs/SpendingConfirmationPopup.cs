/*
 * Asks the player to accept a cost and reports the answer through a callback, a static flag and
 * static events. The Show overloads settle on one of two forms, a single price or a bag of
 * resources, and pass through Open, which displays the popup and stores the callback before the
 * form is filled in. OnOkPressed and Hide give the answer. The popup object is reused between
 * openings, so ShowPrice resets the layout, and the plain colours are kept apart from the red that
 * marks a shortage.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>Shows what an action costs, as one price or as a bag of resources, and asks the player to accept.</summary>
public class SpendingConfirmationPopup : Behaviour
{
    public const string DefaultTitle = "DIALOG_SPEND_TITLE";
    const string PopupName = "General/SpendingConfirmationPopup";
    const string DesktopBagPopupName = "General/SpendingEntityContainerConfirmationPopup";
    const long NoTime = -1;
    const float IconSize = 75;

    static readonly Vector3 _questionPositionDefault = new(0, 26, 0);
    static readonly Vector3 _questionPositionWithIcon = new(50, 26, 0);

    [Wired]
    internal LabelWidget _question = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    // The price form has these four and the bag form the rest.
    [Wired(Optional = true)]
    internal LabelWidget? _price;

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    [Wired(Optional = true)]
    internal SpriteWidget? _currencyPic;

    [Wired(Optional = true)]
    internal SpriteWidget? _buttonBack;

    [Wired(Optional = true)]
    internal RewardItemView? _entityTemplate;

    [Wired(Optional = true)]
    internal GridLayout? _entitiesGrid;

    [Wired(Optional = true)]
    internal SceneObject? _timeParent;

    [Wired(Optional = true)]
    internal LabelWidget? _timeLabel;

    readonly List<RewardItemView> _shownItems = [];
    Action<bool>? _response;
    /// <summary>
    /// Rises by one at each opening, so that Hide can tell whether its callback opened this same
    /// object again.
    /// </summary>
    int _openings;
    /// <summary>
    /// The price label's colour before its first tint. Read again at a later opening, it could be
    /// the red of an earlier shortage.
    /// </summary>
    Color? _plainPriceColor;

    static readonly SessionEvent<Action> OnSpendingConfirmationPopupShowedHeld = new();
    public static event Action? OnSpendingConfirmationPopupShowed
    {
        add => OnSpendingConfirmationPopupShowedHeld.Add(value);
        remove => OnSpendingConfirmationPopupShowedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnSpendingConfirmationPopupHiddenHeld = new();
    public static event Action? OnSpendingConfirmationPopupHidden
    {
        add => OnSpendingConfirmationPopupHiddenHeld.Add(value);
        remove => OnSpendingConfirmationPopupHiddenHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnSpendingConfirmationPopupOkClickedHeld = new();
    public static event Action? OnSpendingConfirmationPopupOkClicked
    {
        add => OnSpendingConfirmationPopupOkClickedHeld.Add(value);
        remove => OnSpendingConfirmationPopupOkClickedHeld.Remove(value);
    }

    static readonly SessionLocal<bool> LastResponseStatusHeld = new();
    /// <summary>
    /// Written after the callback has run, so the callback still reads the previous answer, while
    /// handlers of the clicked and hidden events read the new one.
    /// </summary>
    public static bool LastResponseStatus
    {
        get => LastResponseStatusHeld.Value;
        private set => LastResponseStatusHeld.Value = value;
    }

    /// <summary>A price with a picture of what is bought and its duration; the mobile layout shows neither.</summary>
    public static SpendingConfirmationPopup? Show(
        Action<bool>? onResponse,
        string question,
        string spriteName,
        string atlasName,
        int price,
        CurrencyType currency,
        long time = NoTime
    )
    {
        var popup = Show(onResponse, question, price, currency);
        // Picture and duration come after the price form, because ShowPrice hides both; popup is
        // null when nothing opened.
        if (!AppGlobalVariables.MobileUI)
        {
            popup?.ShowIcon(spriteName, atlasName);
            popup?.SetTime(time);
        }
        return popup;
    }

    public static SpendingConfirmationPopup? Show(
        Action<bool>? onResponse,
        string question,
        int price,
        CurrencyType currency
    )
    {
        // The mobile layout shows even a single price as a bag with one entry. The bag overload
        // turns back to this one only on desktop, so the two cannot call each other endlessly.
        if (AppGlobalVariables.MobileUI)
            return Show(onResponse, question, BagOf(price, currency));
        if (Open(PopupName, onResponse, question) is not { } popup)
            return null;

        popup.ShowPrice(price, currency);
        OnSpendingConfirmationPopupShowedHeld.Handlers?.Invoke();
        return popup;
    }

    public static SpendingConfirmationPopup? Show(
        Action<bool>? onResponse,
        string question,
        EntityContainer entitiesToSpend,
        long time = NoTime
    )
    {
        // On desktop a bag that comes down to one currency takes the price form: 500 of CREDITS
        // alone is shown as a price of 500, not as a list of one.
        var currency = EntityContainer.EntityTypeToCurrencyType(entitiesToSpend.ReturnQuantityTypeIfOneKey());
        if (currency != CurrencyType.NONE && !AppGlobalVariables.MobileUI)
            return Show(onResponse, question, entitiesToSpend.ReturnQuantityIfOneKey(), currency);

        var popup = Open(AppGlobalVariables.MobileUI ? PopupName : DesktopBagPopupName, onResponse, question);
        // The items are laid out by the grid's Reposition inside SetTime, so SetTime has to come
        // second, even when there is no duration to show.
        popup?.ShowBag(entitiesToSpend);
        popup?.SetTime(time);
        return popup;
    }

    /// <summary>Names what is confirmed where it is no spending, such as a sale; each opening starts from the default.</summary>
    public SpendingConfirmationPopup Titled(string key)
    {
        // The title keeps itself in the current language, at its first frame too, so it is its key that changes.
        if (_title?.SceneObject.Get<UILocalizeQuorvane>() is { } localiser)
        {
            localiser.key = key;
            if (Localization.HasInstance)
                localiser.Localize();
        }
        else
            _title?.Text = QuorvaneLocalization.getValue(key);
        return this;
    }

    /// <summary>Shows a duration in milliseconds, or none for -1.</summary>
    public void SetTime(long time)
    {
        // Only -1 hides the duration; 0 is still shown.
        _timeParent?.SetActive(time != NoTime);
        if (time != NoTime)
            _timeLabel?.Text = time.ToDayHourMinutesSecondsString();
        _entitiesGrid?.Reposition();
    }

    /// <summary>
    /// Closes before it answers, so a popup opened by the callback, even this same one, stays open.
    /// The answer goes out even if CloseIfStacked did nothing because closing is disabled.
    /// </summary>
    public void OnOkPressed()
    {
        PopUpController.Instance.CloseIfStacked(SceneObject);
        _response?.Invoke(true);
        LastResponseStatus = true;
        OnSpendingConfirmationPopupOkClickedHeld.Handlers?.Invoke();
    }

    public void OnCancelPressed() => Hide();

    public void Hide()
    {
        // If this is the third opening and the callback asks again through the same popup,
        // _openings goes from 3 to 4, the numbers differ and the new question stays up.
        var opening = _openings;
        _response?.Invoke(false);
        LastResponseStatus = false;

        // What the callback opened stays, even when it is this same popup with another question.
        if (opening == _openings)
            PopUpController.Instance.CloseIfStacked(SceneObject);
        OnSpendingConfirmationPopupHiddenHeld.Handlers?.Invoke();
    }

    protected override void EnableHook() => SceneObjectUtils.setActive(_entityTemplate, false);

    /// <summary>
    /// Callback and question are stored after showPopUp returns, so handlers of onShowPopUp run
    /// before they are set.
    /// </summary>
    static SpendingConfirmationPopup? Open(string name, Action<bool>? onResponse, string question)
    {
        if (PopUpController.Instance.showPopUp(name)?.Get<SpendingConfirmationPopup>() is not { } popup)
            return null;

        popup._openings++;
        popup.Titled(DefaultTitle);
        popup._response = onResponse;
        popup._question.Text = question;
        return popup;
    }

    static EntityContainer BagOf(int price, CurrencyType currency) =>
        new(new Dictionary<EntityType, int> { [EntityContainer.CurrencyTypeToEntityType(currency)] = price });

    /// <summary>
    /// Undoes what ShowIcon left from an earlier opening: line limit, question position and icon.
    /// It therefore has to run before ShowIcon.
    /// </summary>
    void ShowPrice(int price, CurrencyType currency)
    {
        _question.Pivot = Pivot.Center;
        _question.Transform.LocalPosition = _questionPositionDefault;
        _question.MaxLines = 450;
        SceneObjectUtils.setActive(_icon, false);
        SetTime(NoTime);

        _price?.Text = $"{price}";
        if (_price is not null)
        {
            _plainPriceColor ??= _price.Color;
            _price.Color = ShortColor(
                _plainPriceColor.Value,
                EntityContainer.CurrencyTypeToEntityType(currency),
                price
            );
        }
        _currencyPic?.SpriteName = AtlasManager.GetCurrencyPicName(currency);
        _currencyPic?.FitToPicture();
        // The right side is evaluated only when _buttonBack is there, so the default arm can read
        // its colour; that arm leaves the colour as it is.
        _buttonBack?.Color = currency switch
        {
            CurrencyType.CREDITS or CurrencyType.TRITIUM => Color.Green,
            CurrencyType.DEUTERIUM => Color.Magenta,
            _ => _buttonBack.Color,
        };
    }

    void ShowIcon(string spriteName, string atlasName)
    {
        _question.MaxLines = 380;
        if (_icon is null)
            return;

        _icon.SceneObject.SetActive(true);
        _icon.Atlas = AtlasManager.GetAtlasByName(atlasName);
        _icon.SpriteName = spriteName;
        _icon.FitToPicture();
        WidgetUtils.ClampSpriteScaleRelatively(_icon, IconSize, IconSize);
        _question.Transform.LocalPosition = _questionPositionWithIcon;
    }

    void ShowBag(EntityContainer bag)
    {
        if (_entitiesGrid is null || _entityTemplate is null)
            return;

        AppUtils.AdjustViewsCount(_shownItems, _entitiesGrid.SceneObject, _entityTemplate, bag.Quantities.Count);
        foreach (var (line, entry) in _shownItems.Zip(bag.Quantities))
        {
            line.ShowEnumerableReward(entry.Key, entry.Value);
            // The plain colour comes from the template, since this reused line may still be red
            // from an earlier bag.
            line._countLabel.Color = ShortColor(_entityTemplate._countLabel.Color, entry.Key, entry.Value);
        }
    }

    /// <summary>Red where the player holds less than is asked, else the figure's own colour.</summary>
    static Color ShortColor(Color plain, EntityType type, int amount)
    {
        // Without a player the holding counts as 0, so any positive amount turns red. Holding 50
        // against a cost of 50 is enough; 49 is short.
        var held = PlayerModel.CurrPlayer?.EntitiesCount(type, ShownSelection.BaseId) ?? 0;
        return held < amount ? StatusColors.Red : plain;
    }
}
