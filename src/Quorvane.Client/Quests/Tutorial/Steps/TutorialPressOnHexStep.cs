/*
 * Completes when the player taps a radar hex that meets the step's conditions on exploration,
 * contents and index. UpdateFittingHex searches the shown radar for such a hex and caches its view
 * in _fittingHex, on which IsAccessible and GetTargetTransform rest. The search runs when the step
 * becomes current, at intervals from Update, and whenever the target transform is asked for. It
 * also writes the found hex's index into TutorialButtonName, which HexIndex reads back, so the
 * search changes its own later conditions.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Client.Quests;

/// <summary>Asks the player to tap a hex of an own starbase's radar on the map: any, one by index, or one holding a kind of object.</summary>
public class TutorialPressOnHexStep(
    TutorialStepSettings settings,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings,
    OortEntityType requiredEntity,
    bool exploredRequired,
    bool notExploredRequired
)
    : TutorialPressButtonStep(settings, tutorialControlId, tutorialButtonName, highlightSettings),
        TutorialPressOnTransform
{
    /// <summary>
    /// Spaces out the searches, since each may walk all the radar's hexes. With a Clock.Delta of
    /// 0.2 the remaining time goes 0.3, 0.1, -0.1, and the third update searches.
    /// </summary>
    const float SearchHexInterval = 0.5f;
    static readonly string[] _entityNames = Enum.GetNames<OortEntityType>();
    static readonly string[] _exploredNames = ["unexplored", "explored", "doesnt matter"];

    float searchHexRemainingTime = SearchHexInterval;
    /// <summary>
    /// Result of the last search, null when nothing fitted; it can lag behind the map until the
    /// next search.
    /// </summary>
    RadarHexView? _fittingHex;

    /// <summary>-1 for any entity.</summary>
    public OortEntityType RequiredEntity { get; set; } = requiredEntity;
    /// <summary>
    /// With both flags false, explored and unexplored hexes fit; with both true none does. The
    /// editor sets at most one.
    /// </summary>
    public bool ExploredRequired { get; set; } = exploredRequired;
    public bool NotExploredRequired { get; set; } = notExploredRequired;

    /// <summary>The control name carries the hex's index; a name beginning with "-" means any hex.</summary>
    public int HexIndex =>
        Name == "" || Name.StartsWith('-') ? -1
        : int.TryParse(TutorialButtonName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) ? index
        : 0;

    public override string DefaultDebugName => "Pressing hex";

    public override bool IsAccessible => _fittingHex != null;

    public override void OnTutorialStart()
    {
        // This also subscribes the inherited press handler, so pressing a control that matches
        // TutorialControlId and TutorialButtonName completes the step as well.
        base.OnTutorialStart();
        OortView2.OnRadarHexPressed += OnHexPressed;
    }

    public override void OnTutorialEnd()
    {
        base.OnTutorialEnd();
        OortView2.OnRadarHexPressed -= OnHexPressed;
    }

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        UpdateFittingHex();
    }

    public override void Update()
    {
        base.Update();
        searchHexRemainingTime -= Clock.Delta;
        if (searchHexRemainingTime >= 0)
            return;
        searchHexRemainingTime = SearchHexInterval;
        UpdateFittingHex();
    }

    public Transform? GetTargetTransform()
    {
        // Searches at once so that the arrow doesn't point at an outdated hex; the read can
        // therefore change TutorialButtonName and IsAccessible.
        UpdateFittingHex();
        return _fittingHex.OrNull()?.Transform;
    }

    public long GetBuildingId() => -1;

    public bool HexFitsStepConditions(RadarModel.Hex hex)
    {
        if ((NotExploredRequired && hex.Inspected) || (ExploredRequired && !hex.Inspected))
            return false;
        if (RequiredEntity != OortEntityType.UNKNOWN && !hex.Items.Any(item => item.Type == RequiredEntity))
            return false;
        return HexIndex == -1 || hex.Index == HexIndex;
    }

    public RadarHexView? GetFittingHex()
    {
        if (ShownRadar() is not { } radar)
            return null;
        var hex = radar.Hexes.Find(HexFitsStepConditions);
        // ShownRadar returned a radar, which it does only when the view instance exists, so
        // Instance isn't null here.
        return hex == null ? null : OortView2.Instance!.GetRadarHexView(hex.Index);
    }

    /// <summary>Once a found hex is lost, the step accepts any hex that meets the other conditions.</summary>
    public void UpdateFittingHex()
    {
        var hex = GetFittingHex();
        // Two nulls are equal, so a configured index such as "7" survives until a hex has been
        // found for the first time.
        if (hex == _fittingHex)
            return;
        _fittingHex = hex;
        // A found hex is recorded by its index. When it is lost, "-1" makes HexIndex -1, which
        // matches any index.
        TutorialButtonName = hex == null ? "-1" : hex.Model?.Index.ToString(CultureInfo.InvariantCulture) ?? "-1";
    }

    void OnHexPressed(int hexInd)
    {
        // Tests the pressed hex itself rather than comparing it with _fittingHex, so a tap counts
        // even if the last search is out of date.
        if (ShownRadar()?.GetHexByInd(hexInd) is { } hex && HexFitsStepConditions(hex))
            Complete();
    }

    /// <summary>The radar of an own base that the map shows close up now, or none.</summary>
    static RadarModel? ShownRadar()
    {
        // The view must exist, the selected asteroid must be able to show a radar and have a
        // model, and the camera must be at radar distance.
        if (
            OortView2.Instance.OrNull() is not { } view
            || view.SelectedAsteroid is not { CanShowRadar: true, AsteroidModel: { } asteroid }
            || view.DistanceState != OortCameraController.DistanceState.Radar
        )
            return null;
        return PlayerModel.CurrPlayer?.GetBaseModel(asteroid.AsteroidId)?.Starbase?.RadarContents;
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        editor.Label("Hex index = Tutorial control name");
        var entities = Enum.GetValues<OortEntityType>();
        // Enum.GetNames and Enum.GetValues use the same order, so a toolbar position picks the
        // value that belongs to its label.
        RequiredEntity = entities[editor.Toolbar(Array.IndexOf(entities, RequiredEntity), _entityNames, 6)];
        int explored = editor.Toolbar(
            NotExploredRequired ? 0
                : ExploredRequired ? 1
                : 2,
            _exploredNames
        );
        (NotExploredRequired, ExploredRequired) = (explored == 0, explored == 1);
    }

    /// <summary>
    /// Copies the current TutorialButtonName, which a search may have rewritten, not necessarily
    /// the configured one.
    /// </summary>
    public override TutorialStep Clone() =>
        new TutorialPressOnHexStep(
            Settings,
            TutorialControlId,
            TutorialButtonName,
            HighlightSettings,
            RequiredEntity,
            ExploredRequired,
            NotExploredRequired
        );
}
