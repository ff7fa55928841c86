/*
 * Holds the auction window's bound state. Each setter goes through Store, which tells Binding the
 * property's name, and Dealloc empties the state through the same setters, so bindings hear of
 * that too.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>What the auction window binds: the lots, and the lot and bid in view.</summary>
public class AuctionModel : IDealloc
{
    public List<LotInfo> lots
    {
        get;
        set => Store(ref field, value);
    } = [];

    public LotInfo? lotInfo
    {
        get;
        set => Store(ref field, value);
    }

    public LotBidInfo? lotBidInfo
    {
        get;
        set => Store(ref field, value);
    }

    public void Dealloc()
    {
        lots = [];
        lotInfo = null;
        lotBidInfo = null;
    }

    /// <summary>
    /// The compiler fills in name from the calling property, so call this from the setter itself.
    /// The field is written first, so that a listener reads the new value.
    /// </summary>
    void Store<T>(ref T field, T value, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        field = value;
        Binding.dataModelChanged(this, name);
    }
}
