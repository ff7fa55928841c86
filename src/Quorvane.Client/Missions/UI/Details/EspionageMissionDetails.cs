/*
 * Fills one panel from any of three kinds of mission that send spies: espionage, evacuation of
 * spies and counter-espionage for an ally. Show casts the mission to each kind, hides the panel
 * when none fits, and otherwise shows the same spies picture before the branch for that kind
 * writes the counts. The kinds differ in when results appear and in which number is stored and
 * which is worked out. Hide puts the picture away and also runs from DisableHook.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>The spies of a mission in its details: how many went, were lost and came back, and the access won.</summary>
public class EspionageMissionDetails : Behaviour
{
    public const string SpiesTemplatePath = "OORTassets/ExplorersSpies/SpiesInMission";

    [Wired]
    internal LabelWidget _sent = null!;

    [Wired]
    internal LabelWidget _lost = null!;

    [Wired]
    internal LabelWidget _survived = null!;

    [Wired]
    internal SceneObject _resultsParent = null!;

    [Wired]
    internal SceneObject _accessLevelParent = null!;

    [Wired]
    internal LabelWidget _obtainedAcceessLevel = null!;

    [Wired]
    internal RenderedObjectTexture _visualization = null!;

    internal float _visualizationScale = 0.001f;

    EspionageMissionInfo? _espionage;
    EvacuationSpiesMissionInfo? _spiesEvacuation;
    CounterEspionageOnAllyMissionInfo? _counterEspionage;

    public void Show(MissionInfo? mission)
    {
        _espionage = mission as EspionageMissionInfo;
        _spiesEvacuation = mission as EvacuationSpiesMissionInfo;
        _counterEspionage = mission as CounterEspionageOnAllyMissionInfo;
        if (_espionage is null && _spiesEvacuation is null && _counterEspionage is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        _visualization.Show(DLC.Load<SceneObject>(SpiesTemplatePath, DLC.AssetBundleOortAssets), _visualizationScale);
        if (_espionage is { } espionage)
            ShowEspionage(espionage);
        else if (_spiesEvacuation is { } evacuation)
        {
            // An evacuation has only a number of spies to show, so the whole results block is off.
            _sent.Text = Number(evacuation.spies);
            _resultsParent.SetActive(false);
        }
        else if (_counterEspionage is { } counter)
            ShowCounterEspionage(counter);
    }

    public void Hide() => _visualization.Hide();

    protected override void DisableHook() => Hide();

    void ShowEspionage(EspionageMissionInfo espionage)
    {
        _sent.Text = Number(espionage.spies);
        var result = espionage.result;
        _resultsParent.SetActive(result is not null);
        _accessLevelParent.SetActive(result is not null);
        if (result is null)
            return;

        // The result holds the survivors, so the losses are worked out: 50 spies sent with 35
        // remaining give 15 lost.
        _lost.Text = Number(espionage.spies - result.remainingSpies);
        _survived.Text = Number(result.remainingSpies);
        _obtainedAcceessLevel.Text = Number((int)result.obtainedAccessLevel);
    }

    void ShowCounterEspionage(CounterEspionageOnAllyMissionInfo counter)
    {
        _sent.Text = Number(counter.spies);
        // Results wait until the mission is finished or on its way back, and a canceled one shows
        // none. Here the losses are given and the survivors worked out: 20 spies with 6 lost leave
        // 14.
        _resultsParent.SetActive(!counter.canceled && (counter.IsFinished || counter.isReturning));
        _lost.Text = Number(counter.SpiesLost);
        _survived.Text = Number(counter.spies - counter.SpiesLost);
        _accessLevelParent.SetActive(false);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
