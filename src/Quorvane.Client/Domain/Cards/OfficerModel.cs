/*
 * Supplies an officer's kind, title and copying on top of DurableCardModel, and lets a contract
 * lengthen the service.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>An officer: a card whose service contracts prolong.</summary>
public sealed class OfficerModel : DurableCardModel
{
    public OfficerModel(int id, string name, long endTime, long duration, bool isInUse)
        : base(id, name, endTime, duration, isInUse) { }

    public OfficerModel(CommandData record, bool inUse)
        : base(record, inUse) { }

    public override EntityType EnhancementCardType => EntityType.Officer;
    public override string title => QuorvaneLocalization.getFormat("officers_{0}_title", name);
    public override bool IsOfficer => true;

    /// <summary>
    /// Uses only the contract's duration; taking the spent contract out of its holder is left to
    /// the caller.
    /// </summary>
    public void ApplyContract(ContractModel contract) => Prolong(contract.Duration);

    public override OfficerModel Clone() => new(id, name, _endTime, _duration, IsInUse);
}
