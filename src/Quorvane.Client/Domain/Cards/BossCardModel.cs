/*
 * Defines the boss card, which carries a level and a tritium amount besides the usual id and name,
 * and cannot be equipped. Title and icon are the same for all boss cards.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A card that opens a battle against a boss.</summary>
public class BossCardModel : CardModel
{
    public BossCardModel(int id, int level, int tritium)
        : base(id, "BossCard")
    {
        this.level = level;
        this.tritium = tritium;
    }

    public BossCardModel(CommandData record)
        : base(record)
    {
        level = record.GetInt("level");
        tritium = record.GetInt("tritium");
    }

    public int level { get; }
    public int tritium { get; }

    public override EntityType EnhancementCardType => EntityType.Boss;
    /// <summary>
    /// A fixed key replaces the base class's lookup by card name.
    /// </summary>
    public override string title => QuorvaneLocalization.getValue("weapons_BOSSS_BOSS_title");
    public override string icon => "bossslot";
    public override bool CanBeEquipped => false;

    public override BossCardModel Clone() => new(id, level, tritium);

    /// <summary>
    /// Level and tritium count along with the id, while the name does not.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is BossCardModel other && other.id == id && other.level == level && other.tritium == tritium;

    /// <summary>
    /// Equal cards have equal ids, so the id alone keeps the hash consistent with Equals.
    /// </summary>
    public override int GetHashCode() => id;
}
