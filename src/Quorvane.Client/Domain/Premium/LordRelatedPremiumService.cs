/*
 * Ties a durable service to one general through the record's lordId, set before the base call so
 * that notified observers read it.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A durable service that acts on one general.</summary>
public class LordRelatedPremiumService(CommandData? data = null) : DurablePremiumService(data)
{
    public int LordId { get; set; }
    public override bool IsGlobal => false;

    public override void ApplyCommandData(CommandData data)
    {
        LordId = data.GetInt("lordId");
        base.ApplyCommandData(data);
    }
}
