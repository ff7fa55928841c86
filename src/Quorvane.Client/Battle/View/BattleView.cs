/*
 * Runs the battle layer from Show to Hide. SetBattleDecorationsName is meant to come before Show,
 * because it stores the name and queues the bundle that Show then reads by that name. Show picks
 * one of three sources for the scenery, and each ends in InstantiateDecorations, which keeps the
 * single live copy in _decorations. Hide undoes this in order: pooled items, routines, Instance,
 * scenery, then the external bundle. Init is a separate static path that rebuilds the quest
 * markers through BlackHoleView.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>
/// The battle layer of the fight scene: it loads and places the battle's decorations, takes every pooled view of the
/// battle back when it is hidden, and places the destination markers of quest battles.
/// </summary>
public class BattleView : Behaviour
{
    public const string DefaultDecorationsName = "DecorationsDefault";
    const float DecorationsBundleSize = 30;

    [Wired]
    public Camera BattleCamera = null!;

    [Wired(Optional = true)]
    internal Transform? _asteroidParent;

    internal string _defaultDecorationsPath = "";
    internal string _defaultDecorationsLowQualityPath = "";

    SceneObject? _decorations;

    /// <summary>Set only while the battle layer is shown.</summary>
    public static BattleView? Instance
    {
        get => InSession<BattleView?>.Value;
        private set => InSession<BattleView?>.Value = value;
    }

    /// <summary>The decorations of the coming or current battle; empty means the default ones.</summary>
    static readonly SessionLocal<string> DecorationsNameHeld = new(() => "");
    public static string DecorationsName
    {
        get => DecorationsNameHeld.Value;
        private set => DecorationsNameHeld.Value = value;
    }

    /// <summary>
    /// Cuts the name at its last dot, so "Nebula.v2.prefab" becomes "Nebula.v2", and a name without
    /// a dot stays whole. Null or empty selects the default decorations and queues no bundle.
    /// </summary>
    public static void SetBattleDecorationsName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            DecorationsName = "";
            return;
        }
        var dot = name.LastIndexOf('.');
        DecorationsName = dot < 0 ? name : name[..dot];
        Scene.Loader.QueueBundleForNextLoad(DecorationsName, DecorationsBundleSize);
    }

    public static void Init()
    {
        Blindness.IsEnabledForPlayerShip = false;
        ShowQuestBattleDestinations();
    }

    /// <summary>
    /// Starts from an empty marker list even when the battle has no preset or the preset has no
    /// config, so markers of an earlier battle are no longer listed.
    /// </summary>
    public static void ShowQuestBattleDestinations()
    {
        BlackHoleView.ResetQuestDestinations();
        if (BattleInstance.Instance?.PresetName is not { Length: > 0 } preset)
            return;
        if (BattlePresetsConfig.GetConfig(preset) is not { } config)
            return;
        foreach (var aim in config.AimsList.OfType<BattleAimGoToDestination>())
            AddQuestDestination(aim, aim.Team);
    }

    public static void AddQuestDestination(BattleAimGoToDestination aim, UserTeam team) =>
        BlackHoleView.CreateDestinationMarker(new Vector3(aim.Destination, 0), team);

    public void Show()
    {
        Instance = this;
        SceneObject.SetActive(true);
        if (DecorationsName is "" or DefaultDecorationsName)
            InstantiateDecorations(LoadDefaultDecorations());
        else if (AppGlobalVariables.UseExternalDLC)
        {
            // The scenery appears later here, once the bundle is loaded; the other branches place
            // it before Show returns.
            StartRoutine(LoadExternalDecorations(DecorationsName));
            return;
        }
        else
        {
            var path =
                $"{QualityResourcesController.GetCurrResourceQuality()}/Full/BattleDecorations/{DecorationsName}";
            if (Assets.Load<SceneObject>(path) is { } decorations)
                InstantiateDecorations(decorations);
            else
            {
                DebugLog.Error("Battle decoratuions loading without DLC failed for " + path);
                InstantiateDecorations(LoadDefaultDecorations());
            }
        }
    }

    /// <summary>
    /// Instance is cleared only if it is this view, so hiding one view leaves another that is
    /// already shown in place.
    /// </summary>
    public void Hide()
    {
        Pool.Instance.ReturnAllItems();
        MiniMapController.RemoveAll();
        FloatingFadingNotification.DestroyAll();
        // Stops a bundle load still under way before the scenery is destroyed; otherwise it could
        // place new decorations on a hidden layer.
        StopAllRoutines();
        if (Instance == this)
            Instance = null;
        SceneObject.SetActive(false);
        DestroyDecorations();
        // Mirrors the choice in Show, so default decorations never lead to an unload. It comes
        // after DestroyDecorations, when the copy made from the bundle has been let go.
        if (AppGlobalVariables.UseExternalDLC && DecorationsName is not ("" or DefaultDecorationsName))
            DLC.UnloadExternalBundle(DecorationsName);
    }

    /// <summary>The scenery of the shown battle, or none.</summary>
    public SceneObject? Decorations => _decorations;

    public void DestroyDecorations()
    {
        _decorations?.Destroy();
        _decorations = null;
    }

    /// <summary>
    /// A quality index above 0 takes the full path; 0 or less takes the low quality one.
    /// </summary>
    SceneObject? LoadDefaultDecorations() =>
        Assets.Load<SceneObject>(
            QualityResourcesController.GetCurrResourceQualityInd() > 0
                ? _defaultDecorationsPath
                : _defaultDecorationsLowQualityPath
        );

    /// <summary>
    /// The name serves both as the bundle and as the asset inside it. It is passed in, so a later
    /// change of DecorationsName doesn't affect a load under way.
    /// </summary>
    IEnumerator LoadExternalDecorations(string name)
    {
        yield return DLC.PreloadExternalBundle(name);
        InstantiateDecorations(DLC.LoadFromExternalBundle(name, name));
    }

    void InstantiateDecorations(SceneObject? template)
    {
        // A template that failed to load leaves _decorations as it was.
        if (template == null)
            return;
        // The view is shown again when a battle is entered anew; the scenery of the last showing goes first.
        DestroyDecorations();
        _decorations = template.Copy();
        _decorations.Transform.Position = Vector3.Zero;
        _decorations.Transform.Rotation = Quaternion.Identity;
        _decorations.SetActive(true);
    }

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
