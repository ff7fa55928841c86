using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>Anything the Oort map shows; models of the same object are equal, whatever their age.</summary>
public abstract class OortEntityModel(OortEntityType type) : Observable, ListUtils.IUpdatableListItem
{
    public OortEntityType Type { get; private set; } = type;

    /// <summary>Where the object lies; none when the record behind the model is gone.</summary>
    public abstract IReadonlyOortLocationModel? Coo { get; }

    /// <summary>Whether the radar drops the object and reads it again with every multi-player update.</summary>
    public abstract bool IsMultiplayerContent { get; }

    public virtual string NameInConfig => Type.ToString();
    public virtual string Title => TitleOf(NameInConfig);
    public virtual string Description => DescriptionOf(NameInConfig);
    public virtual string Ico => GetIcoByName(NameInConfig);
    public virtual bool IsSelectableInRadar => true;

    public static string GetIcoByType(OortEntityType type) => GetIcoByName(type.ToString());

    public static string GetIcoByName(string nameInConfig) =>
        QuorvaneLocalization.getImageFormat("OORTOBJECTS_{0}_PICTURE", nameInConfig);

    public static string GetOortItemLocalizedDescription(OortEntityType type) => DescriptionOf(type.ToString());

    public static string TitleOf(string nameInConfig) =>
        QuorvaneLocalization.getFormat("OORTOBJECTS_{0}_TITLE", nameInConfig);

    public static string DescriptionOf(string nameInConfig) =>
        QuorvaneLocalization.getFormat("OORTOBJECTS_{0}_DESCRIPTION", nameInConfig);

    /// <summary>The model of one radar item; none for nebulae and trade stations, which come with the cloud's objects.</summary>
    public static OortEntityModel? Deserialize(CommandData data, RadarModel.Hex ownerHex)
    {
        var type = (OortEntityType)data.GetInt("type");
        switch (type)
        {
            case < OortEntityType.UNDEFINED_OBJECT or > OortEntityType.NEUTRAL_ASTEROID:
                DebugLog.Error("Cant deserialize OortEntityModel with type = " + type);
                return null;
            case OortEntityType.UNDEFINED_OBJECT:
                return new OortExplorableModel(ownerHex);
            case >= OortEntityType.ASTEROID_FRAGMENTS and <= OortEntityType.TRITIUM_BOSS:
                return OortExploredEntity.DeserializeExplored(data, ownerHex);
            default:
                return OortAsteroidModel.DeserializeAsteroid(data, type);
        }
    }

    /// <summary>Takes the values of a newer model of the same object; only asteroids, nebulae and trade stations have any.</summary>
    public virtual void UpdateFrom(ListUtils.IUpdatableListItem updatedItem) => DebugLog.Error("not implementeds");

    public void ChangeType(OortEntityType newType)
    {
        Type = newType;
        NotifyObservers();
    }

    public override string ToString() => $"[OortEntityModel: Type={Type}, Coo={Coo}]";
}
