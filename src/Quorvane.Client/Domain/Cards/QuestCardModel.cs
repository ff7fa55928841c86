/*
 * Describes quest cards, which cannot be equipped and share one title: the card's name is not put
 * into it, unlike the titles of improves and officers.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A card that starts a quest.</summary>
public class QuestCardModel : CardModel
{
    public QuestCardModel(int id, string name)
        : base(id, name) { }

    public QuestCardModel(CommandData record)
        : base(record) { }

    public override EntityType EnhancementCardType => EntityType.QuestCard;
    public override string title => QuorvaneLocalization.getValue("cardType_QUEST_title");
    public override bool CanBeEquipped => false;

    public override QuestCardModel Clone() => new(id, name);
}
