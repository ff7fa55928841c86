namespace Quorvane.Client.Profile;

/// <summary>The slot machine of the daily bonus.</summary>
public class DailyPrizeView : Behaviour
{
    public int ItemsInSlotCount = 10;

    /// <summary>The maximum is drawn only when it equals the minimum.</summary>
    public static EnumeratedPrize GetEnumeratedPrize(EntityType entity, int minAmount, int maxAmount) =>
        new(entity, Draw(minAmount, maxAmount));

    /// <summary>A card that only decorates a reel; none when the gift names no card.</summary>
    public static IdentifiablePrize? GetIdentifiablePrizeForUnwinnableDailyBonus(
        IdentifiableGiftGenerationConfig generationConfig
    )
    {
        if (generationConfig.Names.Count == 0)
            return null;
        var card = new CommandData();
        card.SetString("name", generationConfig.Names[Draw(0, generationConfig.Names.Count)]);
        card.SetInt("duration", 0);
        card.SetLong("id", -1);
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
        for (int i = 1; i < ItemsInSlotCount; i++)
        {
            if (CreateFiller(gifts[Draw(0, gifts.Count - 1)]) is { } filler)
                reel.Add(filler);
            else
                DebugLog.Info("Prize creation failed");
        }
        reel.Insert(Draw(0, reel.Count - 1), prizeToWin);
        return reel;
    }

    static int Draw(int from, int below) => below <= from ? from : Dice.Range(from, below);

    static Prize? CreateFiller(GiftGenerationConfig gift) =>
        (
            gift,
            IsCard: gift.GivenEntity
                is EntityType.Improve
                    or EntityType.Officer
                    or EntityType.Artifact
                    or EntityType.Contract
        ) switch
        {
            (IdentifiableGiftGenerationConfig card, true) => GetIdentifiablePrizeForUnwinnableDailyBonus(card),
            (EnumeratedGiftGenerationConfig countable, false) => GetEnumeratedPrize(
                countable.GivenEntity,
                countable.Minimum,
                countable.Maximum
            ),
            _ => null,
        };

    /// <summary>What one place of a reel shows.</summary>
    public abstract class Prize(EntityType entity)
    {
        public EntityType Entity { get; } = entity;
    }

    /// <summary>An amount of a countable entity.</summary>
    public class EnumeratedPrize(EntityType entity, int amount) : Prize(entity)
    {
        public int Amount { get; } = amount;
    }

    /// <summary>One card.</summary>
    public class IdentifiablePrize(CardModel item) : Prize(item.EnhancementCardType)
    {
        public CardModel Item { get; } = item;
    }
}
