using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Client.Diplomacy;

/// <summary>The espionage window of a war: the enemy's bases that the player spies on, and what the spies may do there.</summary>
public class EspionagePopUpObserver : BaseRecursiveDataTypeObserverBehaviour<EspionagePopUpData>
{
    public const string PopupName = "Diplomacy/Espionage/espionage_pop_up";

    /// <summary>The sabotage that the spies on the chosen base keep up, with its strength.</summary>
    [Wired]
    internal LabelWidget _sabotage = null!;

    /// <summary>Names the base through which the spies reach the enemy's other asteroids, if there is one.</summary>
    [Wired]
    internal LabelWidget _secondaryAccess = null!;

    WarBaseInfo? _shownBase;

    WarBaseInfo? Chosen => GetData?.currentBaseInfo;

    public override void DataHasChanged(string key, EspionagePopUpData? data)
    {
        base.DataHasChanged(key, data);
        SetValueToListener(data, SceneObject);
        // Over the map, another base chosen in the list is found on the map as well; the first one is shown already.
        var chosenBase = data?.currentBaseInfo;
        if (_shownBase != null && chosenBase != null && chosenBase.id != _shownBase.id)
            OortController.Instance.OrNull()?.OnBaseSelectedFromEspionage(chosenBase);
        _shownBase = chosenBase;
        string gateway = data?.getFourthAccessAsteroidName ?? "";
        _secondaryAccess.Text =
            gateway == ""
                ? ""
                : string.Format(CultureInfo.InvariantCulture, Text("ESPIONAGE_SECONDARY_ACCESS"), gateway);
        _sabotage.Text = Chosen is { sabotageType: not SabotageType.NONE } chosen
            ? string.Format(
                CultureInfo.InvariantCulture,
                Text("ESPIONAGE_SABOTAGE_RUNNING"),
                Text($"SABOTAGE_TYPE_{chosen.sabotageType}"),
                chosen.CalcSabotagePercentage()
            )
            : Text("ESPIONAGE_SABOTAGE_NONE");
    }

    public void OnInspectBasePressed()
    {
        if (GetData is { currentBaseInfo: { } chosen } data)
            DiplomacyController.WatchPlayerBase(data.getUserName, chosen.id);
    }

    public void OnAddSpiesPressed()
    {
        if (GetData is { } data)
            DiplomacyController.ShowAddSpiesWindow(Relation(data), Chosen);
    }

    public void OnSabotagePressed()
    {
        if (GetData?.playerType == PlayerType.ALIEN)
            PopUpController.Instance.showAlertWithMessageKey("SABOTAGE_ON_ALIEN_NOT_POSSIBLE");
        else if (Chosen is { } chosen)
            SabotagePopUpObserver.Show(chosen);
    }

    public void OnEvacuatePressed()
    {
        if (Chosen is not { } chosen)
            return;
        ConfirmationPopup.Show(
            confirmed => DiplomacyController.OnEvacuationBtnConfirmed(confirmed, chosen),
            QuorvaneLocalization.getValue("DIPLOMACY_EVACUATION_CONFIRMATION")
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        base.EnableHook();
        // A window that covered this one may have changed the war meanwhile.
        TakeWarAfresh(closeWhenGone: false);
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChange;
    }

    protected override void DisableHook()
    {
        DiplomacyService.OnDiplomacyChange -= OnDiplomacyChange;
        _shownBase = null;
        base.DisableHook();
    }

    static string Text(string key) => QuorvaneLocalization.getValue(key);

    static DiplomacyRelationInfo Relation(EspionagePopUpData data) =>
        DiplomacyService.instance.getRelation(data.getUserName, data.playerType);

    /// <summary>A new state replaces every base record, so the window takes the war afresh and keeps the base it was on.</summary>
    void OnDiplomacyChange(DiplomacyChangedReason reason) => TakeWarAfresh(closeWhenGone: true);

    void TakeWarAfresh(bool closeWhenGone)
    {
        if (GetData is not { } data)
            return;
        if (DiplomacyService.instance.getWarRelation(data.getUserName) is not { } war)
        {
            if (closeWhenGone && PopUpController.Instance.getLastActivePopUp() == SceneObject)
                PopUpController.Instance.closePopup();
            return;
        }
        var bases = war.warBases;
        DataChanged(
            Key,
            new EspionagePopUpData(
                data.getUserName,
                bases,
                BasesService.instance.ExtendedBases,
                war.playerType,
                bases.Find(known => known.id == Chosen?.id)
            )
        );
    }
}
