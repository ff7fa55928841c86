/*
 * Shows one place of the construction line or queue and follows the building in it. UpdateData
 * finds the building's id for the place, and TangleToSlot stores it and sets the picture and
 * icons. FrameTick then rereads the process every half second, and in every frame checks whether
 * the slot is closed by a science or the premium account. The building is looked up by its id each
 * time, so one that has left the base simply reads as null. A click turns the camera to the
 * building or opens its window.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Base;

/// <summary>One slot of the construction panel: places 1 to 3 are the line, those after them the queue.</summary>
public class BuildingInConstructionPanel : Behaviour
{
    const int SlotsInGroup = 3;
    const float PassSeconds = 0.5f;

    /// <summary>
    /// Shared by the slots of a session, so a click on another building's slot makes the next click
    /// here a first one again.
    /// </summary>
    static readonly SessionLocal<Building?> _prevBuildingClicked = new();

    public int Index;
    public string ConstructionScienceName = "building";
    public string ConstructionQueueScienceName = "queue";

    [Wired]
    public SceneObject ClosedByScienceTip = null!;

    [Wired]
    internal SliderWidget _progressSlider = null!;

    [Wired]
    internal SpriteWidget _buildingIco = null!;

    [Wired]
    internal SpriteWidget _notEnoughEnergyIco = null!;

    [Wired]
    internal SpriteWidget _notEnoughWorkerIco = null!;

    [Wired]
    internal SpriteWidget _pausedIco = null!;

    [Wired]
    internal SpriteWidget _plusIco = null!;

    /// <summary>
    /// A negative id means an empty slot.
    /// </summary>
    long _buildingId = -1;
    float _sinceLastPass;

    public IReadonlyBuildingModel? Building =>
        _buildingId < 0 ? null : BaseView2.ShownBase?.GetBuildingById(_buildingId);
    /// <summary>
    /// Index counts from 1, so 1 to 3 belong to the line and 4 onwards to the queue.
    /// </summary>
    public bool IsQueue => Index > SlotsInGroup;
    public string OfferedScienceName => IsQueue ? ConstructionQueueScienceName : ConstructionScienceName;
    public TreeScienceType OfferedScienceCategory => TreeScienceType.CONSTRUCTION;
    public bool OffersPremiumAccount => _plusIco.SceneObject.IsActive;
    public bool OffersScienceLearning => ClosedByScienceTip.IsActive;

    /// <summary>
    /// The place within the group, counted from 0: indices 1 and 4 give 0, indices 3 and 6 give 2.
    /// </summary>
    int Place => (Index - 1) % SlotsInGroup;
    Building? BuildingObject =>
        _buildingId < 0 ? null : BaseView2.ShownBaseAsteroidModel.OrNull()?.GetBuildingView(_buildingId);

    /// <summary>Binds the slot to its place. Without a main building the line's slots show the queue.</summary>
    public void UpdateData()
    {
        // Without a shown base the slot is emptied, as is a place beyond the number of buildings
        // in its list.
        if (BaseView2.ShownBase is not { ConstructionLine: var line } shown)
            Refresh();
        else if (shown.MainBuilding is not null && !IsQueue)
            TangleToSlot(Place < line.BuildingsInLineCount ? line.GetBuildingInLine(Place) : -1);
        else
            TangleToSlot(Place < line.BuildingsInQueueCount ? line.GetBuildingInQueue(Place) : -1);
    }

    public void Refresh() => TangleToSlot(-1);

    public void TangleToSlot(long buildingId)
    {
        _buildingId = buildingId;
        if (Building is { } building)
            AtlasManager.SetBuildingPicture(building.BuildingType, building.Level, _buildingIco);
        // The tutorial mark bears the building's name only while a process runs; otherwise its
        // name is emptied.
        SetTurialControlName(Building?.CurrProcessConveyor is null ? EntityType.None : Building.BuildingType);
        UpdateIcons();
    }

    public void UpdateIcons()
    {
        // An empty slot or a building without a process gives null, which turns off each icon
        // below and sets the progress to 0.
        var process = Building?.CurrProcessConveyor;
        SetShown(process is not null);
        // A building that waits in the queue shows the paused icon as well.
        _pausedIco.SceneObject.SetActive(process is { IsPaused: true } or { IsInQueue: true });
        _notEnoughEnergyIco.SceneObject.SetActive(process is { EnoughEnergyWhenActive: false });
        _notEnoughWorkerIco.SceneObject.SetActive(process is { EnoughWorkersWhenActive: false });
        _progressSlider.SceneObject.SetActive(process is not null);
        _progressSlider.Value = process is { IsCompleted: false, IsAssigned: true } ? process.Progress : 0;
    }

    /// <summary>
    /// A closed slot says what opens it: the premium account for the last of its group, otherwise a science. That holds
    /// for a slot with a building too, as when the premium account ran out under a full line.
    /// </summary>
    public void UpdateAccessibilityIcons()
    {
        // Until the premium services are known, the icons stay as they were.
        if (BaseModel.PremiumServices is not { IsPremiumAccountActive: var isPremium })
            return;

        var studied = Registered<IStudiedSciences>.Current.Storage?.ScienceStudiedLevel(OfferedScienceName) ?? 0;
        // The studied level opens that many places, and premium opens one more. With level 1 and
        // no premium, place 0 is open, place 1 asks for the science and place 2 offers premium.
        // With premium, place 1 opens and place 2 asks for the science.
        var isClosed = Place >= studied + (isPremium ? 1 : 0);
        var offersPremium = isClosed && Place == SlotsInGroup - 1 && !isPremium;
        _plusIco.SceneObject.SetActive(offersPremium);
        ClosedByScienceTip.SetActive(isClosed && !offersPremium);
    }

    public void SetShown(bool shown) => _buildingIco.SceneObject.SetActive(shown);

    public void SetTurialControlName(EntityType buildingType) =>
        SceneObject
            .Get<ITutorialButtonMark>()
            ?.Name = buildingType == EntityType.None ? "" : Entity.EntityTypeToName(buildingType);

    /// <summary>The first click turns the camera to the building, the next opens its window.</summary>
    public void OnClick()
    {
        if (AppGlobalVariables.getUIStrategy.isAlienBaseShowed)
            return;

        if (OffersPremiumAccount || (OfferedScienceName.Length > 0 && OffersScienceLearning))
            PopUpController.Instance.showAlertWithMessageKey("PREMIUM_BUY_INCREASE_BUILDING_QUEUE_SIZE_QUESTION");
        else if (BuildingObject is { } target)
        {
            MainCamera.Instance?.InertialCamera?.RotateToObject(target.Transform, Building is IReadonlyStarbaseModel);
            if (target == _prevBuildingClicked.Value)
                BaseClient.ShowBuildingPopup(_buildingId);
            _prevBuildingClicked.Value = target;
        }
    }

    protected override void CreateHook()
    {
        // Hovering highlights the building's model, and this is wired up only in the base scene.
        if (Scene.CurrentScene == Scene.Base)
            SceneObject.Get<WidgetListener>()?.Hovered += OnSlotHover;
    }

    protected override void FrameTick()
    {
        _sinceLastPass += Clock.Delta;
        // Reading the process is limited to twice a second, while the accessibility icons below
        // are checked in every frame.
        if (_sinceLastPass >= PassSeconds)
        {
            _sinceLastPass = 0;
            FollowProcess();
        }
        UpdateAccessibilityIcons();
    }

    /// <summary>
    /// Drops the remembered building, so that it is not held after the panel is gone.
    /// </summary>
    protected override void DestroyHook() => _prevBuildingClicked.Value = null;

    void OnSlotHover(SceneObject buttonObject, bool isOver) => BuildingObject?.Highlight(isOver);

    void FollowProcess()
    {
        if (Building is not { } building)
            return;

        // Building is found only through the shown base, so the base is known to exist here.
        var line = BaseView2.ShownBase!.ConstructionLine;
        if (
            (building.CurrProcessConveyor is { IsCompleted: true } && Index < SlotsInGroup)
            || line.BuildingsInLineCount + line.BuildingsInQueueCount == 0
        )
            Refresh();
        else
            UpdateIcons();
    }
}
