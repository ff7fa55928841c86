/*
 * Lets the player pick one kind of sabotage for an enemy base and sends that order. Show builds
 * the data from the war base and opens the popup; DataHasChanged then preselects the sabotage the
 * base already has. The buttons go through UpdateSelection, which keeps the chosen type and its
 * marker in step, and OnSendClick passes that type to the diplomacy service.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The sabotage window: the player picks what the spies on an enemy's base are to slow down, and sends them to it.</summary>
public class SabotagePopUpObserver : BaseRecursiveDataTypeObserverBehaviour<SabotagePopUpData>
{
    public const string PopupName = "Diplomacy/SabotagePopup";

    /// <summary>A marker for each sabotage button, in the order of <see cref="_sabotageButtonTypes"/>.</summary>
    [Wired]
    internal List<SceneObject> _selectionParents = [];

    /// <summary>
    /// Paired by index with the markers, so reordering one list without the other would light the
    /// wrong button.
    /// </summary>
    readonly List<SabotageType> _sabotageButtonTypes =
    [
        SabotageType.HABITAT,
        SabotageType.SHELL_PRODUCTION,
        SabotageType.STARBASE_REPAIR,
        SabotageType.MINERALS_PRODUCTION,
    ];

    SabotageType _currentType = SabotageType.NONE;

    public SabotageType CurrentType => _currentType;

    public static void Show(WarBaseInfo warBase)
    {
        string owner = warBase.nameEnemy;
        int spies = DiplomacyService.instance.mySpiesOnEnemyBase(warBase.id, owner);
        PopUpController.Instance.showPopUpWithData(
            PopupName,
            new SabotagePopUpData(owner, warBase, spies, warBase.accessLevel)
        );
    }

    public override void DataHasChanged(string key, SabotagePopUpData? data)
    {
        base.DataHasChanged(key, data);
        SetValueToListener(data, SceneObject);
        // New data overwrites a choice the player has made but not yet sent.
        if (data != null)
            UpdateSelection(data.destinationBaseInfo.sabotageType);
    }

    public void UpdateSelection(SabotageType type)
    {
        _currentType = type;
        // The shorter list sets the bound, so a missing marker is no error. NONE is not among the
        // button types, so it turns each marker off.
        for (int i = 0; i < Math.Min(_sabotageButtonTypes.Count, _selectionParents.Count); i++)
            _selectionParents[i].SetActive(_sabotageButtonTypes[i] == type);
    }

    public void OnSabotageHabitatPressed() => UpdateSelection(SabotageType.HABITAT);

    public void OnSabotageShellsPressed() => UpdateSelection(SabotageType.SHELL_PRODUCTION);

    public void OnSabotageStarbaseRepairPressed() => UpdateSelection(SabotageType.STARBASE_REPAIR);

    public void OnSabotageMineralsPressed() => UpdateSelection(SabotageType.MINERALS_PRODUCTION);

    public void OnSabotageTargetClick(SabotageType type) => UpdateSelection(type);

    /// <summary>Sends whatever is chosen; with nothing chosen that is no sabotage at all.</summary>
    public void OnSendClick()
    {
        PopUpController.Instance.closePopup();
        if (GetData is { } data)
            DiplomacyService.instance.CreateSabotage(data.userName, data.destinationBaseInfo.id, _currentType);
    }

    public void OnSabotageInfoClick(SceneObject sender) =>
        PopUpController.Instance.showMessage(QuorvaneLocalization.getValue("SABOTAGE_MECHANIC_TIP"));

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        // Brings the markers in line with the kept type, NONE at first, before the base hook runs.
        UpdateSelection(_currentType);
        base.EnableHook();
    }
}
