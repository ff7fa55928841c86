/*
 * Reads the base's id before passing the record up, because the chain ends in PremiumService,
 * which tells the observers.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A durable service that acts on one base.</summary>
public class BaseRelatedPremiumService(CommandData? data = null) : DurablePremiumService(data)
{
    public int BaseId { get; set; }
    public override bool IsGlobal => false;

    public override void ApplyCommandData(CommandData data)
    {
        BaseId = data.GetInt("baseId");
        base.ApplyCommandData(data);
    }
}
