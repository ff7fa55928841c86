using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>An item that a player owns one by one: an officer, improve, artifact, contract, boss or quest card, pack or surprise.</summary>
public abstract class CardModel : IBuffContainer
{
    protected CardModel() { }

    protected CardModel(int id, string name)
    {
        this.id = id;
        this.name = name;
        buffs = config?.buffs ?? buffs;
    }

    protected CardModel(CardModel other)
    {
        id = other.id;
        name = other.name;
        buffs = other.buffs;
    }

    protected CardModel(CommandData record)
        : this(record.ContainsKey("id") ? record.GetInt("id") : -1, record.GetString("name")) { }

    /// <summary>The server's id; -1 for a card made on the client.</summary>
    public int id { get; set; }

    public string name { get; set; } = "";

    /// <summary>The list of the card's configuration record, shared and never to be changed.</summary>
    public List<BuffInfo> buffs { get; } = [];

    public virtual List<BuffInfo> getBuffs => buffs;
    public virtual string getName => name;
    public virtual string icon => QuorvaneLocalization.getImageFormat("{0}_{1}_picture", ArrayName, name);
    public virtual string title => QuorvaneLocalization.getFormat("{0}_{1}_title", ArrayName, name);
    public abstract EntityType EnhancementCardType { get; }
    public virtual bool HasBuffs => false;
    public abstract bool CanBeEquipped { get; }

    /// <summary>The card's lifetime in milliseconds; -1 when it has none.</summary>
    public virtual long Duration => -1;

    public EnhancementConfigInfo? config =>
        ConfigController.Instance.enhancementConfigByKeyExists(name)
            ? ConfigController.Instance.enhancementConfigByKey(name)
            : null;

    public CardCoverType cardCoverType => config?.cardCoverType ?? CardCoverType.EMPTY;
    public string CardCoverSprite => QuorvaneLocalization.getFormat("cardCoverType_{0}_picture", cardCoverType);
    public string SpriteName => AtlasManager.GetIdentifyableEntityPicName(EnhancementCardType, name);
    public string nameKey => $"{ArrayName}_{name}_description";
    public List<BuffInfo> ShownBuffs => buffs.FindAll(buff => QuorvaneLocalization.BuffIsVisible(buff.name));

    string ArrayName =>
        QuorvaneLocalization.getFormat("cardType_{0}_arrayName", Entity.EntityTypeToName(EnhancementCardType));

    /// <summary>The card of a server record, or none for a type that is no kind of card.</summary>
    public static CardModel? CreateCard(EntityType type, CommandData record, bool inUse) =>
        type switch
        {
            EntityType.QuestCard or EntityType.Quest => new QuestCardModel(record),
            EntityType.Pack => new ShopPackModel(record),
            EntityType.Improve => new ImproveModel(record, inUse),
            EntityType.Officer => new OfficerModel(record, inUse),
            EntityType.Artifact => new ArtefactModel(record),
            EntityType.Boss => new BossCardModel(record),
            EntityType.Contract => new ContractModel(record),
            _ => null,
        };

    /// <summary>A sample of a configured card, for showing one that the player does not own.</summary>
    public static CardModel? CreateCard(EntityType type, string name) =>
        type switch
        {
            EntityType.Improve => new ImproveModel(-1, name, -1, -1, false),
            EntityType.Officer => new OfficerModel(-1, name, -1, -1, false),
            EntityType.Artifact => new ArtefactModel(-1, name),
            _ => null,
        };

    public abstract CardModel Clone();

    public bool HasBuffsOfType(StatisticsConfigInfo category) =>
        config?.BuffsConfig is { } configured
            ? configured.Any(buff => buff.statisticsCategory?.name == category.name)
            : category.name == "OTHER";

    public override bool Equals(object? obj) => obj is CardModel other && other.id == id && other.name == name;

    public override int GetHashCode() => id;

    public override string ToString() => $"[Card: EnhancementCardType={EnhancementCardType}, id={id}, name={name}]";
}
