/*
 * Lets the player pick a captain type by turning a ring of seven and hires the one in the middle
 * under the name typed. Every turn reorders one list and then redraws portraits, texts, skills and
 * ship from it, so the chosen type is simply whatever stands at the selected position. Opening
 * fills that list, turns it a random number of times and then tells listeners. Hiring goes through
 * GeneralController, and the window closes itself only when the answer is a success.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Generals;

/// <summary>
/// The hire window: a carousel of the seven captain types, what the chosen type offers, and the new captain's name.
/// Its data says whether the hire is mandatory, in which case the window has no way out but hiring.
/// </summary>
public class HireLordView : BaseDataTypeObserverBehaviour<bool>, IHireLordViewForRotationView
{
    public const string PopupName = "Arena/HireLordView";
    /// <summary>
    /// Counted from zero, so it is the middle of the seven, with three types on either side.
    /// </summary>
    const int SelectedPosition = 3;
    const int UniqueSkillSlots = 5;
    const float LowMemoryDelay = 0.7f;

    /// <summary>The captain types offered, in the carousel's first order.</summary>
    internal List<EntityType> _accessibleLordTypes =
    [
        EntityType.Warrior,
        EntityType.Spier,
        EntityType.Navigator,
        EntityType.Operative,
        EntityType.Defender,
        EntityType.Cyborg,
        EntityType.Scientist,
    ];

    /// <summary>
    /// Matched by index with the types on the carousel, and also used to find which portrait was
    /// pressed, so the order must follow the places on screen.
    /// </summary>
    internal List<SpriteWidget> _lordsPositionsIcons = [];
    internal List<LabelWidget> _lordsPositionsTypeNames = [];

    /// <summary>Follows the carousel into the log, where the template attaches it.</summary>
    [Wired(Optional = true)]
    internal GeneralRotationView? _generalRotationView;

    [Wired(Optional = true)]
    internal SceneObject? _closeButton;

    [Wired]
    internal LabelWidget _typeTitle = null!,
        _classDescription = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _shipTitle,
        _weaponSkillsCount,
        _leadershipSkillsCount,
        _pilotingSkillsCount,
        _premiumShipName;

    [Wired(Optional = true)]
    internal SpriteWidget? _premiumShipPic;

    /// <summary>
    /// Slot by slot these match the unique skills and the five click handlers below; there may be
    /// fewer icons than names.
    /// </summary>
    internal List<LabelWidget> _uniqueSkillNames = [];
    internal List<SpriteWidget> _uniqueSkillIcons = [];

    [Wired]
    internal InputWidget _lordNameInput = null!;

    /// <summary>Pulses the name field while it still shows its invitation.</summary>
    [Wired(Optional = true)]
    internal AlphaTween? _lordNameInputTween;

    /// <summary>The chosen type's first premium ship, turning in its own picture.</summary>
    [Wired(Optional = true)]
    internal RenderedObjectTexture? _shipCameraViewport;

    /// <summary>
    /// Kept to tell whether a turn really changes the ship; null while the chosen type has none to
    /// show.
    /// </summary>
    SceneObject? _shipModel;
    /// <summary>
    /// Starts false, so an empty field sets the pulse going on the first frame.
    /// </summary>
    bool _hinting;
    /// <summary>
    /// Only the player's own turns raise these, not the random ones made on opening.
    /// </summary>
    Action? _onRotatedLeft,
        _onRotatedRight;

    /// <summary>
    /// Empty until the window receives its data, so the chosen type can't be read before then.
    /// </summary>
    List<EntityType> _lordsOnPositions = [];
    List<SkillConfigInfo> _uniqueSkills = [];

    /// <summary>True from <see cref="Show"/> until the window closes itself.</summary>
    static readonly SessionLocal<bool> WasShownHeld = new();
    public static bool WasShown
    {
        get => WasShownHeld.Value;
        private set => WasShownHeld.Value = value;
    }

    /// <summary>Where the first turns of the carousel come from; tests seed it.</summary>
    static readonly SessionLocal<Random> TurnsHeld = new(() => Random.Shared);
    public static Random Turns
    {
        get => TurnsHeld.Value;
        set => TurnsHeld.Value = value;
    }

    /// <summary>
    /// Raised at the end of opening, when the carousel has its final order and can be read.
    /// </summary>
    static readonly SessionEvent<Action> OnHireLordShownHeld = new();
    public static event Action? OnHireLordShown
    {
        add => OnHireLordShownHeld.Add(value);
        remove => OnHireLordShownHeld.Remove(value);
    }

    static readonly SessionEvent<Action> OnRotateLordPressedHeld = new();
    public static event Action? OnRotateLordPressed
    {
        add => OnRotateLordPressedHeld.Add(value);
        remove => OnRotateLordPressedHeld.Remove(value);
    }

    /// <summary>
    /// Raised as soon as the hire request is sent, before it is known whether the server accepts
    /// it.
    /// </summary>
    static readonly SessionEvent<Action> OnHireLordChosenHeld = new();
    public static event Action? OnHireLordChosen
    {
        add => OnHireLordChosenHeld.Add(value);
        remove => OnHireLordChosenHeld.Remove(value);
    }

    public EntityType SelectedLord => _lordsOnPositions[SelectedPosition];

    public IReadOnlyList<EntityType> LordsOnPositions => _lordsOnPositions;

    /// <summary>The template of the ship shown in the preview.</summary>
    public SceneObject? ShipModel => _shipModel;

    event Action? IHireLordViewForRotationView.OnRotatedLeft
    {
        add => _onRotatedLeft += value;
        remove => _onRotatedLeft -= value;
    }

    event Action? IHireLordViewForRotationView.OnRotatedRight
    {
        add => _onRotatedRight += value;
        remove => _onRotatedRight -= value;
    }

    /// <summary>
    /// Hands out the live list, not a copy; a caller that changed it would change the carousel
    /// without a redraw.
    /// </summary>
    List<EntityType> IHireLordViewForRotationView.GetLordsOnPositions() => _lordsOnPositions;

    /// <summary>
    /// The shown mark is set before the window really opens, so it already holds during the
    /// low-memory delay and while popups are still being prepared.
    /// </summary>
    public static void Show(bool mandatoryGeneralSelection)
    {
        WasShown = true;
        if (QualityResourcesController.LowOnMemory)
        {
            // With little memory the other windows are closed first, and this one opens 0.7 s
            // later.
            PopUpController.Instance.closeAllPopups();
            MainLoopInstance.ExecuteAfterDelay(LowMemoryDelay, () => Open(mandatoryGeneralSelection));
        }
        else
        {
            Open(mandatoryGeneralSelection);
        }
    }

    static void Open(bool mandatory) =>
        GameController.WaitForPopupsInitedAndCall(() =>
            PopUpController.Instance.showPopUpWithData(PopupName, mandatory)
        );

    public override void DataHasChanged(string key, bool mandatory)
    {
        Transform.LocalScale = Vector3.One;
        // A copy, because turning changes the list in place; each opening thus starts again from
        // the offered order.
        _lordsOnPositions = [.. _accessibleLordTypes];
        UpdateLordPositions();
        _closeButton?.SetActive(!mandatory);
        _lordNameInput.MaxLength = ConfigLord.NameMaxLength;
        // Next(1, 7) gives 1 to 6, so there are 2 to 7 turns. Two turns bring the Spier to the
        // middle; seven go full circle, back to the Operative.
        int turns = Turns.Next(1, 7) + 1;
        for (int i = 0; i < turns; i++)
            Turn(left: true);
        // Attached after the random turns, so the log lists the order that the player sees.
        _generalRotationView?.SetHireLordView(this);
        OnHireLordShownHeld.Handlers?.Invoke();
    }

    public void RotateLeft()
    {
        Turn(left: true);
        _onRotatedLeft?.Invoke();
        OnRotateLordPressedHeld.Handlers?.Invoke();
    }

    public void RotateRight()
    {
        Turn(left: false);
        _onRotatedRight?.Invoke();
        OnRotateLordPressedHeld.Handlers?.Invoke();
    }

    /// <summary>
    /// A press on a portrait beside the chosen one turns the carousel until that type stands chosen, so the type the
    /// player pressed is the one hired.
    /// </summary>
    public void OnPositionClicked(SceneObject? sender)
    {
        if (sender == null)
            return;
        // The pressed object is matched through the pictures inside it, inactive ones included, so
        // the portrait may sit anywhere beneath it. A press that holds none of the portraits does
        // nothing.
        var pictures = sender.GetAllInChildren<SpriteWidget>(true);
        int position = _lordsPositionsIcons.FindIndex(pictures.Contains);
        if (position < 0)
            return;
        // A right turn moves each type one place down: a press on position 5 takes two turns, 5 to
        // 4 to 3. Lower positions go the other way, and the middle one needs no turn. Each step
        // raises the turn events as a button press does.
        for (int turn = position; turn > SelectedPosition; turn--)
            RotateRight();
        for (int turn = position; turn < SelectedPosition; turn++)
            RotateLeft();
    }

    /// <summary>
    /// Turning left brings the last type to the front and shifts the others up by one; turning
    /// right sends the first to the back. No type is lost, so seven turns one way restore the
    /// order.
    /// </summary>
    void Turn(bool left)
    {
        if (left)
        {
            var last = _lordsOnPositions[^1];
            _lordsOnPositions.RemoveAt(_lordsOnPositions.Count - 1);
            _lordsOnPositions.Insert(0, last);
        }
        else
        {
            var first = _lordsOnPositions[0];
            _lordsOnPositions.RemoveAt(0);
            _lordsOnPositions.Add(first);
        }
        UpdateLordPositions();
    }

    void UpdateLordPositions()
    {
        // Bounded by both lists, so a template with fewer portraits than types still works; the
        // type names are optional for each portrait.
        for (int i = 0; i < _lordsPositionsIcons.Count && i < _lordsOnPositions.Count; i++)
        {
            _lordsPositionsIcons[i].SpriteName = AtlasManager.GetLordIconFullHeight(_lordsOnPositions[i]);
            if (i < _lordsPositionsTypeNames.Count)
                _lordsPositionsTypeNames[i].Text = LordInfo.GetLocalizedTypeName(_lordsOnPositions[i]);
        }
        var type = SelectedLord;
        _typeTitle.Text = LordInfo.GetLocalizedTypeName(type);
        _classDescription.Text = LordInfo.GetLocalizedTypeDescription(type);
        // A type without a preset gives null here; the ship title then gets -1 for its number.
        var preset = ConfigGeneralPresets.Instance.Presets.GetValueOrDefault(type);
        _shipTitle?.Text = string.Format(
            CultureInfo.InvariantCulture,
            QuorvaneLocalization.getValue("HIRE_LORD_SHIP_TITLE"),
            preset?.FirstPremiumShipInd ?? -1
        );
        ShowUniqueSkills(type);
        ShowPremiumShip(preset);
        ShowLearnedPoints(preset);
    }

    void ShowUniqueSkills(EntityType type)
    {
        // Unique means a leadership skill open to exactly one type, this one; a skill shared by
        // two types isn't listed.
        _uniqueSkills =
        [
            .. SkillConfig
                .Instance.GetSkillsByCategory(TreeSkillCategory.LEADERSHIP)
                .skillConfigs.Values.Where(skill =>
                    skill.AccessibleLordTypes.Count == 1 && skill.AccessibleLordTypes[0] == type
                ),
        ];
        // All name slots are gone through, not just the filled ones, so that skills of the type
        // shown before are cleared.
        for (int i = 0; i < _uniqueSkillNames.Count; i++)
        {
            bool has = i < _uniqueSkills.Count;
            _uniqueSkillNames[i].Text = has ? _uniqueSkills[i].GetLocalizedTitle() : "";
            if (i >= _uniqueSkillIcons.Count)
                continue;
            _uniqueSkillIcons[i].SceneObject.SetActive(has);
            if (has)
                _uniqueSkillIcons[i].SpriteName = _uniqueSkills[i].GetLocalizedPicName(false);
        }
    }

    void ShowPremiumShip(ConfigGeneralPresets.GeneralPresetConfig? preset)
    {
        // The pattern fails for a missing preset, a missing list and an empty one alike; otherwise
        // the first ship is taken.
        if (preset?.PremiumShips is not [var ship, ..])
        {
            _shipCameraViewport?.Hide();
            _shipModel = null;
            return;
        }
        _premiumShipName?.Text = QuorvaneLocalization.getFormat("SHIPS_{0}_DESCRIPTION", ship.ToString());
        _premiumShipPic?.SpriteName = AtlasManager.GetShipIcon(ship);
        var model = CommonResourceContainer.GetHangarShipTemplate(ship);
        // The same ship already on show is left alone, so it doesn't start over. After a Hide it
        // must be shown again even if the template is the same.
        if (_shipCameraViewport == null || (model == _shipModel && _shipCameraViewport.IsShown))
            return;
        _shipModel = model;
        _shipCameraViewport.Show(model);
    }

    /// <summary>The name field pulses only while it still invites a name; stopping it leaves it fully shown.</summary>
    protected override void FrameTick()
    {
        if (_lordNameInputTween == null)
            return;
        // Untouched means empty or still equal to the localized invitation. The tween is handled
        // only when that changes, since restarting it each frame would hold it at its start.
        string text = _lordNameInput.Text ?? "";
        bool hinting = text.Length == 0 || text == QuorvaneLocalization.getValue("GENERAL_NAME_INPUT_INVITATION");
        if (hinting == _hinting)
            return;
        _hinting = hinting;
        if (hinting)
        {
            _lordNameInputTween.Enabled = true;
            _lordNameInputTween.Play(true);
        }
        else
        {
            _lordNameInputTween.Enabled = false;
            // Disabling alone would freeze the field at whatever transparency the pulse had
            // reached, so it is moved to its end.
            _lordNameInputTween.Sample(1, true);
        }
    }

    void ShowLearnedPoints(ConfigGeneralPresets.GeneralPresetConfig? preset)
    {
        if (preset == null)
            return;
        SetSkillsLearnedPointsCount(preset, TreeSkillCategory.WEAPON, _weaponSkillsCount);
        SetSkillsLearnedPointsCount(preset, TreeSkillCategory.LEADERSHIP, _leadershipSkillsCount);
        SetSkillsLearnedPointsCount(preset, TreeSkillCategory.PILOT, _pilotingSkillsCount);
    }

    static void SetSkillsLearnedPointsCount(
        ConfigGeneralPresets.GeneralPresetConfig preset,
        TreeSkillCategory category,
        LabelWidget? label
    )
    {
        if (label == null)
            return;
        // Adds up what each preset skill costs from nothing to its level: two skills needing 3 and
        // 6 points show 9. A skill unknown to the configuration counts as 0, and so does a
        // category without skills.
        int points = preset
            .LearnedSkillsByType.GetValueOrDefault(category, [])
            .Sum(skill => SkillConfig.Instance.GetSkill(skill.Name)?.GetTotalSkillPointsToReachLevel(skill.Level) ?? 0);
        label.Text = points.ToString(CultureInfo.InvariantCulture);
    }

    public void OnUniqueSkill1Clicked() => ShowUniqueSkill(0);

    public void OnUniqueSkill2Clicked() => ShowUniqueSkill(1);

    public void OnUniqueSkill3Clicked() => ShowUniqueSkill(2);

    public void OnUniqueSkill4Clicked() => ShowUniqueSkill(3);

    public void OnUniqueSkill5Clicked() => ShowUniqueSkill(4);

    void ShowUniqueSkill(int index)
    {
        // A press on a slot that the chosen type leaves empty does nothing.
        if (index < _uniqueSkills.Count && index < UniqueSkillSlots)
            ShowSkillInfo(_uniqueSkills[index], 0);
    }

    /// <summary>
    /// Level 0 stands for a skill not learned yet and shows its general description; higher levels
    /// show the text of that level.
    /// </summary>
    public static void ShowSkillInfo(SkillConfigInfo skill, int level) =>
        GeneralInfoPopup.ShowSkill(
            skill.GetLocalizedTitle(),
            level > 0 ? skill.GetLevelLocalizedDescription(level) : skill.GetDescription,
            skill.GetLocalizedPicName(false)
        );

    const string NameMissingAlert = "GENERAL_NAME_INPUT_ALERT";

    public void HireLord()
    {
        // Trimmed first, so a name of spaces alone counts as missing, and the server gets the name
        // without outer spaces.
        string name = _lordNameInput.Text?.Trim() ?? "";
        if (name.Length == 0 || name == QuorvaneLocalization.getValue("GENERAL_NAME_INPUT_INVITATION"))
        {
            PopUpController.Instance.showAlertWithMessageKey(NameMissingAlert);
            return;
        }
        // The reminder no longer holds once a name is given: left up, it would still ask for one after the hire.
        AlertsManager.Withdraw(QuorvaneLocalization.insertFormattedText(NameMissingAlert));
        GeneralController.SendHireNewCaptain(SelectedLord, name, OnHireLordResponse);
        OnHireLordChosenHeld.Handlers?.Invoke();
    }

    void OnHireLordResponse(bool success)
    {
        // The window may be gone by the time the answer comes, and closing then could hit another
        // one. After a failure it stays open for another try.
        if (success && this.Exists())
            Close();
    }

    public void Close()
    {
        // Cleared here for every way out through this method, whether by hiring or by leaving.
        WasShown = false;
        _shipCameraViewport?.Hide();
        PopUpController.Instance.closePopup();
    }
}
