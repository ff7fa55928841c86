/*
 * Builds a reel for each slot, moves the reels frame by frame, and runs the lights that announce a
 * multiplier's result. ShowSlotMachienes mixes each won prize with random fillers from the config,
 * and UpdateSlotMachienes notices when the last reel has stopped. The lights share the highlighted
 * block, its time and two flags between the update method and the routine that waits for the
 * answered result. That routine moves on only while the update method keeps running, because the
 * flags are set there.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

// The reels: the prizes each slot spins past, the fillers drawn for them, and the multiplier's show.
public partial class DailyPrizeView
{
    void ShowSlotMachienes(List<Prize> prizes, int openedDay, bool showPrizesImmediately)
    {
        _prizesToWinAfterRotate = prizes;
        if (prizes.Count > SlotMachienesCount)
            DebugLog.Error($"Daily bonus of {prizes.Count} slots: only {SlotMachienesCount} are shown");
        for (int i = 0; i < SlotMachienesCount; i++)
        {
            var grid = _slotParentGrids.ElementAtOrDefault(i);
            grid?.SceneObject.Transform.Parent?.SceneObject.SetActive(i < prizes.Count);
            if (i >= prizes.Count || grid == null)
            {
                // A slot with no reel holds null, and the loops over the reels skip it.
                _slotMachienes[i] = null;
                continue;
            }
            // Without gifts for this day and slot, the reel consists of the won prize alone.
            var reel = GetPrizesForSlot(openedDay, i, prizes[i]) ?? [prizes[i]];
            // Prize defines no equality of its own, so IndexOf finds the won object itself and not
            // a filler with the same entity and amount.
            _slotMachienes[i] = new SlotMachiene(reel, reel.IndexOf(prizes[i]), grid, showPrizesImmediately);
        }
        // Later loops use this list's count to index _slotMachienes, so it must not be longer than
        // the array. The controller's own list keeps all the prizes.
        if (prizes.Count > SlotMachienesCount)
            _prizesToWinAfterRotate = prizes[..SlotMachienesCount];
    }

    void UpdateSlotMachienes()
    {
        if (_slotMachienes[0] == null)
            return;
        bool allStopped = true;
        for (int i = 0; i < _prizesToWinAfterRotate.Count; i++)
        {
            if (_slotMachienes[i] is not { } reel)
                continue;
            reel.Update(Clock.Delta);
            allStopped &= !reel.IsRotating;
        }
        // True in one frame of a roll, the first in which no reel turns, so the buttons are set
        // once.
        if (_isRotating && allStopped)
        {
            _isRotating = false;
            SetRollingEndedButtonStates();
        }
    }

    /// <summary>The item template of a prize kind: cards have their own.</summary>
    public static SceneObject? GetPrizeTemplateForEntity(EntityType entity) =>
        IsCardKind(entity) ? Instance?.prizeOfficersTemplate : Instance?.prizeCountableTemplate;

    /// <summary>
    /// Chooses the item template as well as the kind of filler, so a new card type has to be added
    /// here to get both.
    /// </summary>
    static bool IsCardKind(EntityType entity) =>
        entity is EntityType.Improve or EntityType.Officer or EntityType.Artifact or EntityType.Contract;

    public void StartMultiplierAdvertisingAnimation()
    {
        // A call during a run changes nothing, which lets the result routine take over lights that
        // are already moving.
        if (_multiplierAnimationIsPlaying || _blocks.Count == 0)
            return;
        _multiplierAnimationIsPlaying = true;
        _highlightedBlockInd = Draw(0, _blocks.Count - 1);
        _blockHighlightTime = 0;
        (_shownSuccess, _shownFail) = (false, false);
        foreach (var block in _blocks)
            block.Alpha = 0;
    }

    /// <summary>The landing block stays lit.</summary>
    public void StopMultiplierAdvertisingAnimation()
    {
        _multiplierAnimationIsPlaying = false;
        if (_blocks.ElementAtOrDefault(_highlightedBlockInd) is { } block)
            block.Alpha = 1;
    }

    /// <summary>A block brightens for half its time and fades for the other half; the first half of the blocks are failures.</summary>
    public void UpdateMultiplierAdvertisingAnimation()
    {
        if (!_multiplierAnimationIsPlaying)
        {
            // With the rest at 0, the first frame of the next run takes it below 0, and the sound
            // starts at once if the lights are visible.
            _soundRemainingDuration = 0;
            return;
        }
        _soundRemainingDuration -= Clock.Delta;
        if (_soundRemainingDuration < 0 && _multipliersParent.IsActive)
        {
            _soundRemainingDuration = SoundDuration;
            PlaySound(SoundModel.SoundTypes.DailyMultiplyRun);
        }
        float duration = BlockHighlightDuration;
        float before = _blockHighlightTime;
        float time = before + Clock.Delta;
        _blockHighlightTime = time;
        (_shownSuccess, _shownFail) = (false, false);
        // With a duration of 0.4 the brightness is 0.5 at 0.1, 1 at 0.2, 0.5 at 0.3 and 0 from 0.4
        // on.
        _blocks[_highlightedBlockInd].Alpha = Math.Clamp(1 - MathF.Abs(2 * time / duration - 1), 0, 1);
        // Holds only in the frame that crosses the half, so each flag is up until the next update
        // and marks the block at its peak. Of 8 blocks, 0 to 3 raise the failure flag and 4 to 7
        // the success flag.
        if (before < duration / 2 && duration / 2 <= time)
        {
            if (_highlightedBlockInd < _blocks.Count / 2)
                _shownFail = true;
            else
                _shownSuccess = true;
        }
        if (time > duration)
        {
            _blocks[_highlightedBlockInd].Alpha = 0;
            _blockHighlightTime = 0;
            _highlightedBlockInd = (_highlightedBlockInd + 1) % _blocks.Count;
        }
    }

    /// <summary>Runs the blocks at least so long, then lands them on a block of the answered half at its brightest.</summary>
    IEnumerator PlayingMultiplierAdvertisingAnimation(bool success, float minDuration)
    {
        StartMultiplierAdvertisingAnimation();
        yield return Wait.Seconds(minDuration);
        while (true)
        {
            yield return Wait.EndOfFrame;
            // The flags last a single update, so they have to be checked in every frame; a longer
            // wait could miss the right block.
            if (success ? _shownSuccess : _shownFail)
                break;
        }
        StopMultiplierAdvertisingAnimation();
        ShowMultipliedPrizes(success);
    }

    public void ShowMultipliedPrizes(bool multiplied) => StartRoutine(ShowningMultipliedPrizes(multiplied));

    IEnumerator ShowningMultipliedPrizes(bool multiplied)
    {
        yield return Wait.Seconds(0.2f);
        PlaySound(multiplied ? SoundModel.SoundTypes.DailyMultiplySuccess : SoundModel.SoundTypes.DailyMultiplyFail);
        var banner = multiplied ? _successTemplate : _failTemplate;
        var shown = ClassUtils.Instantiate(banner, banner.Transform.Parent);
        shown.SetActive(true);
        // The banner goes away by itself after its lifetime, while the routine continues with the
        // reels.
        shown.Destroy(BannerLifetime);
        yield return Wait.Seconds(0.8f);
        var effect =
            !multiplied ? _multiplyFailEffect
            : Controller?.CurrMultiplierInd == 0 ? _multiplySuccessX2Effect
            : _multiplySuccessX5Effect;
        for (int i = 0; i < _prizesToWinAfterRotate.Count; i++)
        {
            // A multiplier doesn't change cards, so their reels are passed over without an effect
            // or a pause.
            if (_prizesToWinAfterRotate[i] is not EnumeratedPrize || _slotMachienes[i] is not { } reel)
                continue;
            reel.ShowPrizeMultiplyResult(multiplied, effect);
            yield return Wait.Seconds(Visualization.DailyBonusRewardEffectDuration);
        }
        // Comes after the last effect, so that the buttons don't change while results are still
        // appearing.
        InitMultiplyButtons(false);
        if (!Sceme1Or2)
            StartMultiplierAdvertisingAnimation();
    }

    /// <summary>The maximum is drawn only when it equals the minimum.</summary>
    public static EnumeratedPrize GetEnumeratedPrize(EntityType entity, int minAmount, int maxAmount) =>
        new(entity, Draw(minAmount, maxAmount));

    /// <summary>A card that only decorates a reel; none when the gift names no card.</summary>
    public static IdentifiablePrize? GetIdentifiablePrizeForUnwinnableDailyBonus(
        IdentifiableGiftGenerationConfig generationConfig
    )
    {
        // With no names, Draw would return 0, and reading that index would throw.
        if (generationConfig.Names.Count == 0)
            return null;
        var card = new CommandData();
        card.SetString("name", generationConfig.Names[Draw(0, generationConfig.Names.Count)]);
        card.SetInt("duration", 0);
        card.SetLong("id", -1);
        // If no card can be made, the caller logs it and the reel is one item shorter.
        return CardModel.CreateCard(generationConfig.GivenEntity, card, false) is { } made
            ? new IdentifiablePrize(made)
            : null;
    }

    /// <summary>The prizes of one reel with the won one among them, clear of the reel's end; none for a day or slot without gifts.</summary>
    public List<Prize>? GetPrizesForSlot(int openedDay, int slotInd, Prize prizeToWin)
    {
        if (DailyRewardConfig.Instance.GetPossibleGifts(openedDay, slotInd) is not { } gifts)
            return null;
        if (gifts.Count == 0)
        {
            DebugLog.Info("prizeConfigs.Count=0");
            return [prizeToWin];
        }
        List<Prize> reel = [];
        // Counts from 1 because the won prize takes one of the places.
        for (int i = 1; i < ItemsInSlotCount; i++)
        {
            if (CreateFiller(gifts[Draw(0, gifts.Count - 1)]) is { } filler)
                reel.Add(filler);
            else
                DebugLog.Info("Prize creation failed");
        }
        // With 9 fillers the index is 0 to 7, so at least two fillers follow the won prize. With
        // none, Draw returns 0 and the prize stands alone.
        reel.Insert(Draw(0, reel.Count - 1), prizeToWin);
        return reel;
    }

    /// <summary>
    /// The upper bound is left out: 1 and 4 give 1 to 3. An empty or reversed range gives its
    /// start, so 0 and -1 give 0.
    /// </summary>
    static int Draw(int from, int below) => below <= from ? from : Dice.Range(from, below);

    /// <summary>
    /// The config's class has to fit the kind of its entity; a card config with a countable entity,
    /// or the reverse, yields no filler.
    /// </summary>
    static Prize? CreateFiller(GiftGenerationConfig gift) =>
        (gift, IsCard: IsCardKind(gift.GivenEntity)) switch
        {
            (IdentifiableGiftGenerationConfig card, true) => GetIdentifiablePrizeForUnwinnableDailyBonus(card),
            (EnumeratedGiftGenerationConfig countable, false) => GetEnumeratedPrize(
                countable.GivenEntity,
                countable.Minimum,
                countable.Maximum
            ),
            _ => null,
        };
}
