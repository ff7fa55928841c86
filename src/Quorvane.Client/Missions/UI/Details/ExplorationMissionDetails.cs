/*
 * Turns an exploration into pilot counts and a display of what was found. Show goes through a
 * chain of early exits (no panel, another kind of mission, still outbound or canceled, no result
 * yet), and only a mission with a result reaches ShowFind. That method picks a model from Pictures
 * by the type of the find, then shows a countable resource, a card slot or neither, with ShowParts
 * switching the two blocks so that they are never on together. The card slot is created once and
 * reused for later missions.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Missions;

/// <summary>
/// An exploration in its details: the pilots sent, lost and back, and what they found, pictured, with the card or the
/// resource that came of it.
/// </summary>
public class ExplorationMissionDetails : Behaviour
{
    /// <summary>The picture and its size for each kind of find.</summary>
    static readonly Dictionary<OortEntityType, (StarMapEntity Model, float Scale)> Pictures = new()
    {
        [OortEntityType.EMPTY_ASTEROID] = (StarMapEntity.EMPTY_ASTEROID, CaptureEmptyDetails.AsteroidScale),
        [OortEntityType.ALIEN_ASTEROID] = (StarMapEntity.ALIEN_ASTEROID, 0.246f),
        [OortEntityType.ASTEROID_FRAGMENTS] = (StarMapEntity.ASTEROID_FRAGMENTS, 0.6f),
        [OortEntityType.SHIP_FRAGMENTS] = (StarMapEntity.SHIP_FRAGMENTS, 1),
        [OortEntityType.SPECIAL_FRAGMENTS] = (StarMapEntity.OBELISK, 0.8f),
        [OortEntityType.TRITIUM_BOSS] = (StarMapEntity.TRITIUM_BOSS, 0.24f),
    };

    /// <summary>
    /// The panel that Show switches on and off in place of its own SceneObject; when it is not
    /// wired, Show does nothing at all.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _explorationParent;

    [Wired]
    internal LabelWidget _sentCount = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _returnedCount;

    [Wired]
    internal LabelWidget _lostCount = null!;

    [Wired]
    internal LabelWidget _foundObjectType = null!;

    [Wired]
    internal SceneObject _resultsParent = null!;

    [Wired]
    internal SceneObject _foundParent = null!;

    [Wired]
    internal SceneObject _foundNothingParent = null!;

    [Wired]
    internal SceneObject _failedParent = null!;

    [Wired]
    internal SceneObject _foundCountableParent = null!;

    [Wired]
    internal SpriteWidget _foundCountableIco = null!;

    [Wired]
    internal LabelWidget _foundCountableDesc = null!;

    [Wired]
    internal SceneObject _foundCardParent = null!;

    [Wired]
    internal StorageSlotView _foundCardTemplate = null!;

    [Wired]
    internal RenderedObjectTexture _resultModel = null!;

    /// <summary>
    /// Null until ShowLot first has a card or a surprise to show.
    /// </summary>
    StorageSlotView? _foundCardView;

    public void Show(MissionInfo? mission)
    {
        if (_explorationParent is not { } panel)
            return;

        if (mission is not ExplorationMissionInfo exploration)
        {
            panel.SetActive(false);
            return;
        }

        panel.SetActive(true);
        _sentCount.Text = Number(exploration.pilots);
        // On the way out, or after a cancellation, the number of pilots sent is the only figure
        // shown.
        if (exploration.status == ExplorationMissionStatus.MOVING_TO_DESTINATION || exploration.canceled)
        {
            _resultsParent.SetActive(false);
            return;
        }

        _resultsParent.SetActive(true);
        var result = exploration.result;
        // The result holds the pilots who remain: 10 sent with 7 remaining read as 3 lost and 7
        // returned. Before there is a result both read 0, so pilots whose fate is open are not
        // counted as lost.
        _lostCount.Text = result is null ? "0" : Number(exploration.pilots - result.remainingPilots);
        _returnedCount?.Text = Number(result?.remainingPilots ?? 0);
        if (result is null)
            return;

        _foundObjectType.Text = result.GetFormatedResultType;
        if (_foundCardView is { } shownCard && result.Identifiables.Count == 0)
            shownCard.SceneObject.SetActive(false);
        var foundSomething = result.type != OortEntityType.NOTHING;
        _foundParent.SetActive(foundSomething);
        // A failed mission also has nothing to show as a find, so the failure is checked here to
        // keep the two messages apart: NOTHING with IsFailed shows the failure block, NOTHING
        // without it the found-nothing block.
        _foundNothingParent.SetActive(!foundSomething && !exploration.IsFailed);
        _failedParent.SetActive(exploration.IsFailed);
        ShowFind(result);
    }

    public void Hide() => _resultModel.Hide();

    protected override void DisableHook() => Hide();

    void ShowFind(ExplorationMissionResult result)
    {
        if (result.type == OortEntityType.NOTHING)
        {
            // The model of a find shown earlier would otherwise stay in the picture.
            _resultModel.Hide();
            ShowParts(card: false, countable: false);
            return;
        }
        // The lookup comes before the switch, so a new kind of find needs an entry in Pictures as
        // well as its case below; without the entry that case is not reached.
        if (!Pictures.TryGetValue(result.type, out var picture))
        {
            DebugLog.Error("Error");
            return;
        }

        _resultModel.Show(
            CommonResourceContainer.GetOortZoomedResourceTemplate(picture.Model, near: true)?.SceneObject,
            picture.Scale
        );
        switch (result.type)
        {
            case OortEntityType.ASTEROID_FRAGMENTS:
                ShowCountable(EntityType.Minerals, result.GetMineralCount);
                break;
            case OortEntityType.SHIP_FRAGMENTS:
                ShowCountable(EntityType.Microchip, result.GetMicrochipCount);
                break;
            case OortEntityType.SPECIAL_FRAGMENTS:
                ShowSpecialFragments(result);
                break;
            case OortEntityType.TRITIUM_BOSS:
                ShowParts(card: true, countable: false);
                // Only the first card is shown, and without one no lot is set up. The cast in the
                // click action relies on the slot handing back the lot it was given, which is a
                // ShopCardLot.
                if (result.Identifiables.FirstOrDefault() is { } card)
                    ShowLot(new ShopCardLot(card, false), lot => InfoPopups.Show((ShopCardLot)lot));
                break;
            // The empty and the alien asteroid end here: they have a picture but neither a card
            // nor a countable resource.
            default:
                ShowParts(card: false, countable: false);
                break;
        }
    }

    void ShowSpecialFragments(ExplorationMissionResult result)
    {
        var surprises = result.GetSurprisesCount;
        // Plain resources are shown only when there is neither a card nor a surprise. A missing
        // container is replaced by an empty one, so that type and amount can still be read from
        // it.
        if (result.Identifiables.Count == 0 && surprises == 0)
        {
            var resources = result.resources ?? new EntityContainer();
            ShowCountable(resources.ReturnQuantityTypeIfOneKey(), resources.ReturnQuantityIfOneKey());
            return;
        }

        ShowParts(card: true, countable: false);
        // Surprises go before cards: 2 surprises and 1 card show a lot of 2 surprises.
        // Identifiables[0] exists in the other case, because the branch above has returned when
        // both were absent.
        ShopLot lot =
            surprises > 0
                ? new ShopCountableLot(EntityType.Surprise, surprises, false)
                : new ShopCardLot(result.Identifiables[0], false);
        ShowLot(lot, ShopItemInfoPopup.ShowInfoPopup);
    }

    void ShowCountable(EntityType type, int count)
    {
        ShowParts(card: false, countable: true);
        _foundCountableIco.SpriteName = AtlasManager.GetEntityPicName(type);
        _foundCountableDesc.Text = Number(count);
    }

    void ShowParts(bool card, bool countable)
    {
        _foundCardParent.SetActive(card);
        _foundCountableParent.SetActive(countable);
    }

    void ShowLot(ShopLot lot, Action<ShopLot> onClick)
    {
        // The slot is cloned and placed once; later calls only give it a new lot and click action
        // through Init.
        if (_foundCardView is null)
        {
            _foundCardTemplate.SceneObject.SetActive(false);
            _foundCardView = ClassUtils.Instantiate(_foundCardTemplate, _foundCardParent.Transform);
            _foundCardView.Transform.LocalPosition = Vector3.Zero;
        }
        _foundCardView.Init(lot, false, null, onClick);
        _foundCardView.SetActivateSurprizeEnabled(false);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
