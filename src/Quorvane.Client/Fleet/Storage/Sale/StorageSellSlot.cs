/*
 * Draws one sale record at a time and turns the slider and currency list into an amount and a
 * price. Every Build overload goes through Begin, which stores the record, picks a currency and
 * clears the pictures and buff lines of the previous one; the overload then shows what its kind
 * needs. Countable stocks get the slider, while cards and contracts hide it. Later input handlers
 * work on the stored record, so they have nothing to price until a Build has run.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The sale panel of the sale window: the item offered (picture, cover, buffs, remaining time), the amount chosen with
/// a slider or all at once, and what the shop pays for it in the chosen currency.
/// </summary>
public class StorageSellSlot : UIBuilder
{
    /// <summary>The sizes and shifts of a shell's bubble and picture, which the panel's template takes.</summary>
    public Vector3 _bubleScale = new(60, 60, 1),
        _bublePosition = Vector3.Zero,
        _weaponIconScale = new(60, 60, 1),
        _weaponIconPosition = new(1, 0, -100);

    [Wired(Optional = true)]
    internal SceneObject? _clockSlot;

    [Wired(Optional = true)]
    internal LabelWidget? timeLabel;

    [Wired]
    internal LabelWidget buffDescriptionLabel = null!,
        buffValueLabel = null!;

    [Wired]
    internal ChildLayout _buffRows = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? bg;

    [Wired(Optional = true)]
    internal SceneObject? iconsParent;

    [Wired(Optional = true)]
    internal SliderWidget? CountSlider;

    [Wired(Optional = true)]
    internal LabelWidget? Count,
        FinalPrice;

    [Wired(Optional = true)]
    internal SceneObject? InputGO,
        Footer;

    [Wired(Optional = true)]
    internal SpriteWidget? _currencyIconObject;

    [Wired(Optional = true)]
    internal PopupListWithIcons? currencyPopupList;

    [Wired(Optional = true)]
    internal SpriteWidget? _cardCoverSprite,
        _bubleSprite,
        _weaponSprite;

    /// <summary>
    /// Refilled by each createIcons call that gets configs; holds the places and not the icons'
    /// names.
    /// </summary>
    readonly List<SpriteWidget> _icons = [];
    /// <summary>
    /// The copies made by AddLine, kept so that ClearBuffRows can destroy them without touching the
    /// templates.
    /// </summary>
    readonly List<LabelWidget> _buffLines = [];
    SellSlotInfo? _sellSlotInfo;
    /// <summary>
    /// The last amount worked out. ChosenCount returns it as it is, without looking at the slider;
    /// reading SelectedAmountToSell is what brings it up to date.
    /// </summary>
    int _count;

    public CurrencyType Currency { get; set; }
    public SellSlotInfo? Shown => _sellSlotInfo;
    public int ChosenCount => _count;

    public void Build(BaseWeaponSellSlotInfo record)
    {
        Begin(record);
        DebugLog.Warning("Weapon slot sell was built!");
        if (WeaponConfig.Instance.GetConfig(record.SlotSubType) is not { } weapon)
        {
            DebugLog.Info("weaponType: " + record.SlotSubType + " not found in Weapons.configs");
            return;
        }
        DebugLog.Warning("Weapon is not null! " + weapon.type);
        // The picture follows the configured type, not the record's IconName.
        ShowSprite(_weaponSprite, AtlasManager.GetShellIcon(weapon.type));
        ShowSprite(_bubleSprite, AtlasManager.GetSectorBubble(weapon.sector));
        ShowCountable(record);
    }

    public void Build(MinibotSellSlotInfo record) => BuildPlainCountable(record);

    public void Build(MicrochipSellSlotInfo record) => BuildPlainCountable(record);

    public void Build(OfficerSellSlotInfo record)
    {
        // BuildCard leaves the clock alone, so each card kind must switch it on or off itself, or
        // the state of the last record would stay.
        BuildCard(record);
        _clockSlot?.SetActive(true);
        timeLabel?.Text = OfficerTime(record.time);
    }

    public void Build(ArtifactSellSlotInfo record)
    {
        BuildCard(record);
        _clockSlot?.SetActive(false);
    }

    public void Build(ImproveSellSlotInfo record)
    {
        // BuildCard doesn't touch the count, so ChosenCount stays 1 until SelectedAmountToSell is
        // read and recomputes it.
        _count = 1;
        BuildCard(record);
        _clockSlot?.SetActive(false);
    }

    public void Build(ContractSellSlotInfo record)
    {
        InputGO?.SetActive(false);
        // Begin also writes the price, by way of ShowCurrencyPicture and OnSelectionChange, so no
        // separate price update follows here.
        Begin(record);
        iconsParent?.SetActive(false);
        bg?.SpriteName = "contract_icon";
        _clockSlot?.SetActive(true);
        timeLabel?.Text = record.contractInfo.getFormatedDelayTime;
        CountSlider?.Steps = 0;
        UpdateCurrencySelection();
    }

    /// <summary>How the shop pays for the record in the chosen currency.</summary>
    public void UpdateFinalPrice(SellSlotInfo record) =>
        FinalPrice?.Text = record.GetPrice().GetPriceInCurrency(Currency).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The first of credits and deuterium that pays at least 1 wins, and tritium is the fallback
    /// without a check. With credits 0 and deuterium 5 the result is deuterium; with 0 for both it
    /// is tritium, even if that pays nothing.
    /// </summary>
    public CurrencyType GetDefaultCurrency()
    {
        var price = _sellSlotInfo?.GetPrice() ?? new EntityContainer();
        return price.GetPriceInCurrency(CurrencyType.CREDITS) >= 1 ? CurrencyType.CREDITS
            : price.GetPriceInCurrency(CurrencyType.DEUTERIUM) >= 1 ? CurrencyType.DEUTERIUM
            : CurrencyType.TRITIUM;
    }

    /// <summary>Lists the currencies in which the shop pays anything for the shown record.</summary>
    public void UpdateCurrencySelection()
    {
        var price = _sellSlotInfo?.GetPrice() ?? new EntityContainer();
        var titles = new List<string>();
        foreach (var (currency, key) in CurrencyTitles)
            if (price.GetPriceInCurrency(currency) > 0)
                titles.Add(QuorvaneLocalization.getValue(key));
        // IndexOf gives -1 when the current currency isn't among the listed ones, and the list
        // then gets -1 as its selection.
        int selected = titles.IndexOf(TitleOf(Currency));
        currencyPopupList?.SetItems(null, null, titles, null, selected);
    }

    /// <summary>The amount chosen on the slider, as a copy of the record holding that many.</summary>
    public SellSlotInfo? SelectedAmountToSell
    {
        // Reading this has side effects: it stores the new count and rewrites the count label.
        get
        {
            if (_sellSlotInfo is not { } record)
                return null;
            // The cast drops the fraction: a slider at 0.5 over a stock of 5 gives 2. Without a
            // slider the amount is 0.
            _count = (int)((CountSlider?.Value ?? 0) * record.Quantity);
            Count?.Text = _count.ToString(CultureInfo.InvariantCulture);
            // The amount goes on a copy because the slider is a share of the record's full
            // quantity; lowering that quantity would shrink the stock with each reading. The copy
            // is a plain SellSlotInfo, whose Build draws nothing.
            var copy = record.Clone();
            copy.Quantity = _count;
            return copy;
        }
    }

    public void OnSliderChange()
    {
        if (SelectedAmountToSell is { } chosen)
            UpdateFinalPrice(chosen);
    }

    public void OnButtonAllClick()
    {
        // A value of 1 makes the amount equal to the whole quantity; the handler is then called
        // directly to refresh count and price.
        CountSlider?.Value = 1;
        OnSliderChange();
    }

    public void OnCurrencyChosen() =>
        OnSelectionChange(currencyPopupList?.SelectedInd is >= 0 and var index ? ChosenTitle(index) : "");

    /// <summary>A currency was chosen by its title; a title of none keeps the currency and shows no picture.</summary>
    public void OnSelectionChange(string item)
    {
        string picture = "";
        // The list knows only localised titles, so the choice is traced back by comparing text.
        // The first match wins, which means the titles must differ in every language.
        foreach (var (currency, key) in CurrencyTitles)
            if (item == QuorvaneLocalization.getValue(key))
            {
                Currency = currency;
                picture = PictureOf(currency);
                break;
            }
        if (_currencyIconObject != null)
        {
            _currencyIconObject.SpriteName = picture;
            _currencyIconObject.SceneObject.SetActive(picture.Length > 0);
        }
        // This comes after the loop because UpdateFinalPrice reads Currency.
        if (_sellSlotInfo is { } record)
            UpdateFinalPrice(record);
    }

    /// <summary>An officer's configured time, shown as hours, minutes and seconds.</summary>
    public static string OfficerTime(long milliseconds)
    {
        // Negative times count as zero.
        var time = TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
        // Total hours are used so that whole days aren't lost, and nothing is padded: 90,061,000
        // ms gives "25:1:1".
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}:{1}:{2}",
            (long)time.TotalHours,
            time.Minutes,
            time.Seconds
        );
    }

    /// <summary>
    /// The order here is the order of the currency list on screen, and ChosenTitle relies on it to
    /// read an index back.
    /// </summary>
    static readonly (CurrencyType Currency, string Key)[] CurrencyTitles =
    [
        (CurrencyType.CREDITS, "SHOP_CREDIT_TITLE"),
        (CurrencyType.DEUTERIUM, "SHOP_DEUTERIUM_TITLE"),
        (CurrencyType.TRITIUM, "SHOP_TRITIUM_TITLE"),
    ];

    /// <summary>
    /// For a currency not in the table, Find returns a default pair with a null Key, which the
    /// pattern rejects.
    /// </summary>
    static string TitleOf(CurrencyType currency) =>
        Array.Find(CurrencyTitles, pair => pair.Currency == currency) is { Key: { } key }
            ? QuorvaneLocalization.getValue(key)
            : "";

    static string PictureOf(CurrencyType currency) => AtlasManager.GetCurrencyPicName(currency);

    /// <summary>
    /// Repeats the filter and order of UpdateCurrencySelection, and the two must stay alike. If
    /// only deuterium and tritium pay, index 0 means deuterium, not credits.
    /// </summary>
    string ChosenTitle(int index)
    {
        var price = _sellSlotInfo?.GetPrice() ?? new EntityContainer();
        return CurrencyTitles
                .Where(pair => price.GetPriceInCurrency(pair.Currency) > 0)
                .Select(pair => QuorvaneLocalization.getValue(pair.Key))
                .ElementAtOrDefault(index)
            ?? "";
    }

    /// <summary>
    /// The record must be stored first, since GetDefaultCurrency prices the stored one, and the
    /// currency must be set before its picture is shown.
    /// </summary>
    void Begin(SellSlotInfo record)
    {
        _sellSlotInfo = record;
        Currency = GetDefaultCurrency();
        ShowCurrencyPicture();
        ShowSprite(_weaponSprite, null);
        ShowSprite(_bubleSprite, null);
        ShowSprite(_cardCoverSprite, null);
        ClearBuffRows();
    }

    void BuildPlainCountable(SellSlotInfo record)
    {
        Begin(record);
        ShowSprite(_weaponSprite, record.IconName);
        ShowCountable(record);
    }

    void ShowCountable(SellSlotInfo record)
    {
        InputGO?.SetActive(true);
        iconsParent?.SetActive(false);
        _clockSlot?.SetActive(false);
        CountSlider?.Value = 0;
        UpdateFinalPrice(record);
        // One step more than the stock, as zero is a choice too: a stock of 4 has 5 steps, for the
        // amounts 0 to 4.
        CountSlider?.Steps = record.Quantity + 1;
        _count = 0;
        Count?.Text = "0";
        UpdateCurrencySelection();
    }

    void BuildCard(CardSellSlotInfo record)
    {
        Begin(record);
        createBuffDescription(record.buffs);
        createIcons(record.BuffConfigs);
        ShowSprite(
            _cardCoverSprite,
            QuorvaneLocalization.getImageFormat("cardCoverType_{0}_picture", record.cardCoverType)
        );
        ShowSprite(_weaponSprite, record.IconName);
        InputGO?.SetActive(false);
        UpdateFinalPrice(record);
        CountSlider?.Steps = 0;
        UpdateCurrencySelection();
    }

    /// <summary>One line for each buff: its value, then what it buffs. Lines of an earlier build go first.</summary>
    public void createBuffDescription(List<BuffInfo>? buffs)
    {
        if (buffs == null)
            return;
        // Values and descriptions are rows of the same layout, so the order of the two calls is
        // what keeps each pair together. Rows are only added here; Begin has removed the old ones.
        foreach (var buff in buffs)
        {
            AddLine(buffValueLabel, QuorvaneLocalization.getFormat("{0}", buff.getBuffValue));
            AddLine(buffDescriptionLabel, QuorvaneLocalization.getFormat("predicate_{0}_description", buff.name));
        }
        _buffRows.NeedsReposition = true;
    }

    /// <summary>Fills the icon places, in the order of their names, from the statistics the buffs touch.</summary>
    public void createIcons(List<BuffConfig>? configs)
    {
        if (configs == null)
            return;
        InputGO?.SetActive(false);
        bg?.SceneObject.SetActive(false);
        iconsParent?.SetActive(true);
        CollectIcons(iconsParent, _icons);
        FillIcons(_icons, StatisticsConfigInfo.generateStatConfigsByBuffs(configs).Select(stat => stat.icon));
    }

    /// <summary>Each icon takes the next place; once the places run out, the last one shows the last icon.</summary>
    public static void FillIcons(IReadOnlyList<SpriteWidget> places, IEnumerable<string?> icons)
    {
        int next = 0;
        var filled = new bool[places.Count];
        foreach (var icon in icons)
        {
            // A buff without an icon is passed over and uses up no place.
            if (string.IsNullOrEmpty(icon) || places.Count == 0)
                continue;
            // With 2 places and the icons a, b and c, next runs 0, 1, 2 but the place runs 0, 1,
            // 1, so c overwrites b.
            int place = Math.Min(next, places.Count - 1);
            places[place].SpriteName = icon;
            places[place].SceneObject.SetActive(true);
            filled[place] = true;
            next++;
        }
        // Places left over are hidden, or they would still show icons of an earlier card.
        for (int i = 0; i < places.Count; i++)
            if (!filled[i])
                places[i].SceneObject.SetActive(false);
    }

    /// <summary>The icon places below a parent: its sprites whose names hold "item", in the order of their names.</summary>
    public static void CollectIcons(SceneObject? parent, List<SpriteWidget> places)
    {
        places.Clear();
        if (parent == null)
            return;
        // Inactive children must be included, because FillIcons switches unused places off and
        // they would be missed the next time.
        var found = SceneObjectUtils.recursiveChildsContainsName(parent, "item", findInactive: true);
        foreach (var child in ArrayUtils.sortByString(found, child => child.Name))
            if (child.Get<SpriteWidget>() is { } sprite)
                places.Add(sprite);
    }

    void AddLine(LabelWidget template, string text)
    {
        // The template stays hidden and serves only for copying, so the copy has to be switched on
        // itself.
        template.SceneObject.SetActive(false);
        var line = template.Copy(_buffRows.Transform);
        line.Text = text;
        line.SceneObject.SetActive(true);
        _buffLines.Add(line);
    }

    // A reused window would otherwise pile up the lines of every card it showed.
    void ClearBuffRows()
    {
        foreach (var line in _buffLines)
            line.SceneObject.Destroy();
        _buffLines.Clear();
    }

    void ShowCurrencyPicture() => OnSelectionChange(TitleOf(Currency));

    /// <summary>
    /// An empty or null name hides the sprite, which is how Begin clears the pictures; a widget
    /// that isn't wired is skipped.
    /// </summary>
    static void ShowSprite(SpriteWidget? sprite, string? name)
    {
        if (sprite == null)
            return;
        sprite.SpriteName = name;
        sprite.SceneObject.SetActive(!string.IsNullOrEmpty(name));
    }

    protected override void EnableHook()
    {
        // Until a Build has stored a record there is nothing to reset or price.
        if (_sellSlotInfo is not { } record)
            return;
        CountSlider?.Value = 0;
        UpdateFinalPrice(record);
    }
}
