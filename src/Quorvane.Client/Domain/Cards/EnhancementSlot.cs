using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>
/// A card together with whether it is about to be put on or taken off, for the screens that name that step: its
/// keys say "use" or "unuse" the card's kind, and its times are the wrapped card's. The times are those of a durable
/// card (an officer or an improve); for other kinds they read as none.
/// </summary>
public class EnhancementSlot(CardModel enhancement, bool isApply) : CardModel(enhancement)
{
    public bool isApply { get; } = isApply;
    public CardModel enhancement { get; } = enhancement;
    readonly EntityType _cardType = enhancement.EnhancementCardType;

    public string appliedName => isApply ? "USE" : "UNUSE";

    /// <summary>The key of the step's heading, such as "HANGAR_USE_IT_Improve_TITLE"; the screen looks it up.</summary>
    public string slotTitleKey => $"HANGAR_{appliedName}_IT_{_cardType}_TITLE";

    /// <summary>The key of the step's button, "HANGAR_USE_BUTTON_TITLE" or "HANGAR_UNUSE_BUTTON_TITLE".</summary>
    public string actionTitleKey => $"HANGAR_{appliedName}_BUTTON_TITLE";

    public override EntityType EnhancementCardType => _cardType;

    public override string title =>
        QuorvaneLocalization.getFormat(
            _cardType switch
            {
                EntityType.Improve => "improves_{0}_title",
                EntityType.Artifact => "artifacts_{0}_title",
                _ => "officers_{0}_title",
            },
            name
        );

    DurableCardModel? Durable => enhancement as DurableCardModel;

    /// <summary>The wrapped card's time left, carried as a date whose ticks are that time.</summary>
    public DateTime delayTime => new(Math.Max(0, GetDuraction()));

    public string getFormatedDelayTime => Durable?.GetFormatedDelayTime ?? "";
    public bool isActivated => Durable?.IsInUse == true;

    public long GetEndTime() => Durable?.EndTime ?? -1;

    public long GetDuraction() => enhancement.Duration;

    public override bool CanBeEquipped => false;

    public override EnhancementSlot Clone() => new(enhancement.Clone(), isApply);
}
