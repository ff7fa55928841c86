/*
 * Defines the artifact kind of card, which can be equipped and keeps the base class's Duration of
 * -1, meaning no lifetime.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>An artifact: a card whose buffs never run out.</summary>
public sealed class ArtefactModel : CardModel
{
    public ArtefactModel(int id, string name)
        : base(id, name) { }

    public ArtefactModel(CommandData record)
        : base(record) { }

    public override EntityType EnhancementCardType => EntityType.Artifact;
    public override string title => QuorvaneLocalization.getFormat("artifacts_{0}_title", name);
    public override bool HasBuffs => true;
    public override bool CanBeEquipped => true;

    /// <summary>
    /// The base constructor looks the buffs up again by name, so they need not be passed on.
    /// </summary>
    public override ArtefactModel Clone() => new(id, name);
}
