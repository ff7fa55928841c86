/*
 * Holds a nebula's type, start time and location, and derives its texts, picture and size from the
 * type. DeserializeNebula builds a model from server data, and UpdateFrom later moves newer values
 * into the model already in use. Identity rests on NebulaId alone, so a nebula that has moved or
 * changed type still equals its older model.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>A nebula; the same model lies in every radar hex that it covers.</summary>
public class OortNebulaModel(string id, OortLocationModel coo, string nebulaType, long startTime)
    : OortEntityModel(OortEntityType.NEBULA)
{
    OortLocationModel _coo = coo;

    /// <summary>
    /// Fixed for the model's life, since Equals and the hash code depend on it.
    /// </summary>
    public string NebulaId { get; } = id;
    public string NebulaType { get; private set; } = nebulaType;
    public long StartTime { get; private set; } = startTime;

    /// <summary>Width and height in kilometres; zero while the nebula's type is not known.</summary>
    public Vector2 Size =>
        OortCloudConfig.Instance.nebulasMapConfig.TryGetValue(NebulaType, out var config)
            ? new Vector2(config.widthInKm, config.heightInKm)
            : Vector2.Zero;

    public override IReadonlyOortLocationModel Coo => _coo;
    public override bool IsMultiplayerContent => true;
    public override bool IsSelectableInRadar => false;
    /// <summary>
    /// The age part comes from StartTime, so the title can change without an update.
    /// </summary>
    public override string Title => $"{NebulaInfo.GetLocalizedAgeTitle(StartTime, NebulaType)} {TitleOf(NebulaType)}";
    public override string Description => DescriptionOf(NebulaType);
    public override string Ico => QuorvaneLocalization.getFormat("OORTOBJECTS_{0}_PICTURE", NebulaType);

    public static OortNebulaModel DeserializeNebula(CommandData data) =>
        new(
            data.GetString("id"),
            OortLocationModel.DeserializeLocation(data.GetCommandData("location")),
            data.GetString("nebulaType"),
            data.GetLong("created")
        );

    public override void UpdateFrom(ListUtils.IUpdatableListItem updatedItem)
    {
        // The three values are replaced together before observers are told, so that none of them
        // sees a new type with an old location. A model of another class makes the cast throw.
        var other = (OortNebulaModel)updatedItem;
        (NebulaType, StartTime, _coo) = (other.NebulaType, other.StartTime, other._coo);
        NotifyObservers();
    }

    public override bool Equals(object? obj) => obj is OortNebulaModel other && other.NebulaId == NebulaId;

    public override int GetHashCode() => NebulaId.GetHashCode();

    public override string ToString() => $"[OortNebulaModel: nebula type={NebulaType}]";
}
