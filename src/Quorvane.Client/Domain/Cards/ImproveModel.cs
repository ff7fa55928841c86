/*
 * Supplies the kind, the title and the copying of an improve, while DurableCardModel keeps its
 * times and its in-use flag.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>An improve: a card that is used up when its time runs out.</summary>
public sealed class ImproveModel : DurableCardModel
{
    public ImproveModel(int id, string name, long endTime, long duration, bool isInUse)
        : base(id, name, endTime, duration, isInUse) { }

    public ImproveModel(CommandData record, bool inUse)
        : base(record, inUse) { }

    public override EntityType EnhancementCardType => EntityType.Improve;
    public override string title => QuorvaneLocalization.getFormat("improves_{0}_title", name);

    /// <summary>
    /// Passes on the current times and flag, so the copy continues from this card's present state.
    /// </summary>
    public override ImproveModel Clone() => new(id, name, _endTime, _duration, IsInUse);
}
