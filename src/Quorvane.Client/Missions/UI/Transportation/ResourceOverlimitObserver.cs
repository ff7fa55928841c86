/*
 * Compares, on each data change, the destination's storage capacity for one kind with the quantity
 * it would hold after the transport. The label observer found in Init gets a new format when that
 * limit is crossed, in either direction; _isEnough remembers which colour was applied last.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// Turns a transported kind's bound label red while the destination could not store what it would hold after the
/// transport, and white again once it could; the label keeps showing its own bound value.
/// </summary>
public class ResourceOverlimitObserver : BaseDataTypeObserverBehaviour<TransportationPopUpData>
{
    public const string ENOUGH_COLOR_CODE = "FFFFFF";
    public const string NOT_ENOUGH_COLOR_CODE = "FF0000";

    const string ColouredFormat = "[{0}]{1}[-]";

    [Wired]
    internal LabelWidget _label = null!;

    [Copied]
    internal EntityType _type = (EntityType)(-999);

    LabelObserverBehaviour? _labelObserver;
    bool _isEnough = true;

    public override void Init()
    {
        base.Init();
        if (_label.OrNull() is { } label)
            _labelObserver = label.SceneObject.Get<LabelObserverBehaviour>();
    }

    public override void DataHasChanged(string key, TransportationPopUpData? data)
    {
        if (data?.GetTransportationDataByEntityType(_type) is not { } transfer)
            return;
        var destination = data.CurrentDestinationBase is { } chosen
            ? BaseView2.ShownPlayer?.GetBaseModel(chosen.Id)
            : null;
        // No base, or a capacity of -1, counts as room for nothing, so a positive quantity turns
        // the label red.
        int capacity = destination?.GetStorageCapacity(Entity.EntityTypeToCategory(_type)) ?? -1;
        if (capacity == -1)
            capacity = 0;
        if (_labelObserver is not { } observer)
            return;
        // An exact fit is enough: with a capacity of 500, a quantity of 500 stays white and 501
        // turns red.
        if (capacity < transfer.currentDestinationQuantity && _isEnough)
        {
            observer.Format = Coloured(NOT_ENOUGH_COLOR_CODE);
            _isEnough = false;
        }
        else if (capacity >= transfer.currentDestinationQuantity && !_isEnough)
        {
            observer.Format = Coloured(ENOUGH_COLOR_CODE);
            _isEnough = true;
        }
    }

    /// <summary>
    /// Passing "{0}" as the second argument leaves a placeholder for the bound value: FF0000 gives
    /// "[FF0000]{0}[-]".
    /// </summary>
    static string Coloured(string code) => string.Format(CultureInfo.InvariantCulture, ColouredFormat, code, "{0}");
}
