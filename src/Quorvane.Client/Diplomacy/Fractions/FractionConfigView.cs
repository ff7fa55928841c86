/*
 * Draws one configured fraction into whichever widgets are wired, so the same class serves as a
 * full popup and as a small badge. The Show overloads lead to the one with two arguments, which
 * stores the fraction, fills the labels, lets nested views draw allies and enemies, rebuilds three
 * lists of buff rows and sets the relation markers. A click goes through OnClick to ShowWindow,
 * which opens a popup with another view of this class and keeps that view in a shared slot.
 * DisableHook empties the slot once that view is disabled.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Diplomacy;

/// <summary>
/// One fraction: its emblem, name and description, its allies and enemies, its three groups of buffs, and how it stands
/// to another fraction. As a badge it has only some of these; a click opens the fraction's information.
/// </summary>
public class FractionConfigView : Behaviour, IAvatarBadge
{
    public const string InfoPopupName = "Fractions/FractionInfoPopup";

    /// <summary>
    /// The view in the popup that ShowWindow opened last. ShowWindow reads it to decide whether a
    /// popup has to be closed first.
    /// </summary>
    static readonly SessionLocal<FractionConfigView?> _openWindow = new();

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    [Wired(Optional = true)]
    internal LabelWidget? _nameLabel,
        _descriptionLabel;

    [Wired(Optional = true)]
    internal List<FractionConfigView> _alliances = [],
        _wars = [];

    [Wired(Optional = true)]
    internal SceneObject? _noAlliance,
        _noWar;

    [Wired(Optional = true)]
    internal TableLayout? _mainBuffsTable,
        _bonusBuffsTable,
        _penaltyBuffsTable,
        _table;

    [Wired(Optional = true)]
    internal BuffView? _mainBuffTemplate,
        _bonusBuffTemplate,
        _penaltyBuffTemplate;

    [Wired(Optional = true)]
    internal SceneObject? _noMainBuffs,
        _noBonusBuffs,
        _noPenaltyBuffs;

    [Wired(Optional = true)]
    internal SceneObject? _warMarker,
        _allianceMarker,
        _ownMarker;

    /// <summary>A badge inside a popup closes that popup before it opens the information.</summary>
    public bool ClosesTopPopup;

    readonly List<BuffView> _mainBuffs = [];
    readonly List<BuffView> _bonusBuffs = [];
    readonly List<BuffView> _penaltyBuffs = [];

    public FractionsConfig.Fraction? Fraction { get; private set; }

    /// <summary>
    /// Empty without a player or a fraction, which the two-argument Show takes as no relation to
    /// mark.
    /// </summary>
    static string OwnFraction => PlayerModel.CurrPlayer?.Fraction?.Name ?? "";

    /// <summary>The fraction of that name, as it stands to the current player's.</summary>
    public void Show(string name)
    {
        // An unknown name changes nothing: the view keeps the fraction and markers it had.
        if (FractionsConfig.Instance.Fractions.GetValueOrDefault(name) is { } fraction)
            Show(fraction, OwnFraction);
    }

    void IAvatarBadge.ShowNamed(string name) => Show(name);

    public void Show(FractionsConfig.Fraction fraction) => Show(fraction, "");

    public void Show(FractionsConfig.Fraction fraction, string relationToFraction)
    {
        Fraction = fraction;
        _icon?.SpriteName = fraction.Icon;
        _nameLabel?.Text = fraction.LocalizedName;
        _descriptionLabel?.Text = fraction.LocalizedDescription;
        ShowRelated(_alliances, _noAlliance, fraction.Union);
        ShowRelated(_wars, _noWar, fraction.War);
        ShowBuffs(fraction.Buffs, _mainBuffsTable, _mainBuffTemplate, _mainBuffs, _noMainBuffs);
        ShowBuffs(fraction.BonusBuffs, _bonusBuffsTable, _bonusBuffTemplate, _bonusBuffs, _noBonusBuffs);
        ShowBuffs(fraction.PenaltyBuffs, _penaltyBuffsTable, _penaltyBuffTemplate, _penaltyBuffs, _noPenaltyBuffs);
        // The layout waits for the next frame, and the table is checked again there because it may
        // be gone by then.
        if (_table != null)
            MainLoopInstance.ExecuteAtNextFrame(() => _table.OrNull()?.Reposition());
        bool related = relationToFraction.Length > 0;
        // The other fraction is looked up in this fraction's own lists, so the markers follow this
        // side's configuration. An empty relation turns all three off.
        _warMarker?.SetActive(related && fraction.War.Contains(relationToFraction));
        _allianceMarker?.SetActive(related && fraction.Union.Contains(relationToFraction));
        _ownMarker?.SetActive(related && fraction.Name == relationToFraction);
    }

    static void ShowRelated(List<FractionConfigView> views, SceneObject? none, IReadOnlyList<string> names)
    {
        // The views are fixed by the scene. With three views and one name the last two are hidden;
        // with three views and five names the last two names are left out.
        for (int i = 0; i < views.Count; i++)
        {
            views[i].SceneObject.SetActive(i < names.Count);
            // This nested Show marks the badge by its relation to the player's own fraction, not
            // to the one drawn around it. The nesting ends at views whose lists are empty.
            if (i < names.Count)
                views[i].Show(names[i]);
        }
        none?.SetActive(names.Count == 0);
    }

    static void ShowBuffs(
        IReadOnlyList<BuffConfig> buffs,
        TableLayout? table,
        BuffView? template,
        List<BuffView> rows,
        SceneObject? none
    )
    {
        // Set before the early return, so the note also works where no table or template is wired.
        none?.SetActive(buffs.Count == 0);
        if (table == null || template == null)
            return;
        template.SceneObject.SetActive(false);
        // The loop below indexes rows by buff, so the list must hold buffs.Count views after this
        // call.
        AppUtils.AdjustViewsCount(rows, table.SceneObject, template, buffs.Count, sortedNames: true);
        for (int i = 0; i < buffs.Count; i++)
            rows[i].Show(buffs[i]);
        table.Reposition();
    }

    /// <summary>Opens the information of a fraction; only one is open at a time.</summary>
    public static void ShowWindow(string fractionName)
    {
        if (FractionsConfig.Instance.Fractions.GetValueOrDefault(fractionName) is not { } fraction)
            return;
        if (_openWindow.Value.Exists())
            PopUpController.Instance.closePopup();
        // The slot becomes null if no popup or no view comes back, and then nothing is drawn.
        _openWindow.Value = PopUpController.Instance.showPopUp(InfoPopupName)?.Get<FractionConfigView>();
        _openWindow.Value?.Show(fraction);
    }

    public void OnClick()
    {
        if (Fraction == null)
            return;
        if (ClosesTopPopup)
            PopUpController.Instance.closePopup();
        ShowWindow(Fraction.Name);
    }

    public void OnGeneralInfoPressed() =>
        GeneralInfoPopup.Show(
            QuorvaneLocalization.getValue("FRACTIONS_GENERAL_INFO_TITLE"),
            QuorvaneLocalization.getValue("FRACTIONS_GENERAL_INFO_DESCRIPTION"),
            "main_adv"
        );

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void DisableHook()
    {
        // Compared with this view, so that disabling a badge or an older popup doesn't clear the
        // slot of a newer one.
        if (_openWindow.Value == this)
            _openWindow.Value = null;
    }
}
