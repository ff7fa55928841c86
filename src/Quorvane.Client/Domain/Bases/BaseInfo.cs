/*
 * Describes a base without its buildings and converts to and from the server's record form. Its
 * real location is kept apart from what a map displays: ShownLocationInfo may swap it for a random
 * nebula marker, and ShownLocation may be pinned to a separate place. The SetLocation overloads
 * differ in which of these they touch, so choose by that and not just by argument type.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A base as the map, missions and diplomacy see it: id, type, name and location.</summary>
public class BaseInfo : DomainObject, ICommandAdapter
{
    /// <summary>
    /// Markers share this latitude and differ in their random longitude alone.
    /// </summary>
    const float NebulaLatitude = 10;

    string _name;
    /// <summary>
    /// Drawn when ShownLocationInfo first needs it and then kept, so the marker does not jump
    /// between reads.
    /// </summary>
    BaseLocationInfo? _nubeLocationInfo;
    OortLocationModel? _shownLocation;

    public BaseInfo(string name, long id)
    {
        _name = name;
        this.id = id;
    }

    public BaseInfo(long id, int index, string name, BaseType type, BaseLocationInfo? locationInfo)
        : this(name, id)
    {
        this.index = index;
        Type = type;
        this.locationInfo = locationInfo;
    }

    public BaseInfo(IReadonlyBaseModel baseModel)
        : this(baseModel.Id, baseModel.Index, baseModel.Name, baseModel.Type, new BaseLocationInfo(baseModel.Location))
    { }

    /// <summary>
    /// The empty name and id 0 are what remains if the record lacks those keys.
    /// </summary>
    public BaseInfo(CommandData data)
        : this("", 0) => ApplyCommandData(data);

    public long id { get; set; }

    /// <summary>The base's place among its owner's bases.</summary>
    public int index { get; set; }
    public virtual BaseType Type { get; set; }
    public virtual BaseLocationInfo? locationInfo { get; set; }

    public virtual string name
    {
        get => _name;
        set => _name = value;
    }

    public string originalName => _name;
    public string icon => AtlasManager.GetBaseIconPicName(Type);
    public virtual bool IsOwn => true;
    public virtual bool RadarCanBeShown => false;

    public float longitude => locationInfo?.longitude ?? 0;
    public float latitude => locationInfo?.latitude ?? 0;
    /// <summary>
    /// A missing locationInfo counts too, since both coordinates then read as 0.
    /// </summary>
    public bool IsInKuiperBelt => longitude == 0 && latitude == 0;
    public OortLocationModel Location => new(longitude, latitude);
    public OortLocationModel ShownLocation => _shownLocation ?? Location;

    /// <summary>Until the player has left the home nebula, bases are shown at a random marker inside it.</summary>
    public virtual BaseLocationInfo? ShownLocationInfo =>
        !Registered<IStudiedSciences>.Current.IsOwnNube || Type == BaseType.ALIEN
            ? locationInfo
            : _nubeLocationInfo ??= NewNebulaMarker();

    public CommandData commandData
    {
        get
        {
            var data = new CommandData();
            data.SetString("name", _name);
            data.SetLong("id", id);
            data.SetInt("type", (int)Type);
            if (locationInfo != null)
                data.SetCommandData("location", locationInfo.commandData);
            return data;
        }
    }

    public virtual void ApplyCommandData(CommandData data)
    {
        // Current values are passed as defaults, so a partial record changes just the keys it
        // carries. A location in the record also draws a new nebula marker.
        id = data.GetLong("id", id);
        Type = (BaseType)data.GetInt("type", (int)Type);
        _name = data.TryGetString("name") ?? _name;
        index = data.GetInt("index", index);
        if (data.GetCommandDataOrNull("location") is { } location)
            SetLocation(new BaseLocationInfo(location));
    }

    public void GenerateNewNubeLocationInfo() => _nubeLocationInfo = NewNebulaMarker();

    public string GetFormattedLocationInfo() =>
        IsInKuiperBelt ? "" : BaseLocationInfo.GetLocationString(longitude, latitude);

    public void SetLocation(BaseInfo baseInfo)
    {
        // Both bases then share one location object and one marker, so changing a coordinate
        // through either shows in both.
        locationInfo = baseInfo.locationInfo;
        _nubeLocationInfo = baseInfo._nubeLocationInfo;
    }

    public void SetLocation(BaseLocationInfo location)
    {
        locationInfo = location;
        GenerateNewNubeLocationInfo();
    }

    public void SetLocation(IReadonlyOortLocationModel location)
    {
        // Unlike the overload above, this one keeps the nebula marker and pins ShownLocation to a
        // clone of the argument.
        locationInfo = new BaseLocationInfo(location);
        SetShownLocation(location);
    }

    /// <summary>
    /// Once set, this wins over Location whenever ShownLocation is read.
    /// </summary>
    public void SetShownLocation(IReadonlyOortLocationModel location) => _shownLocation = location.Clone();

    /// <summary>A plain record of the written form, which leaves out the index.</summary>
    public BaseInfo Clone() => new(commandData);

    static BaseLocationInfo NewNebulaMarker() => new(Dice.Range(-180, 180), NebulaLatitude);
}
