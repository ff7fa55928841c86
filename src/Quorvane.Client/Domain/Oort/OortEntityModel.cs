using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>Anything the Oort map shows; models of the same object are equal, whatever their age.</summary>
public abstract class OortEntityModel(OortEntityType type) : Observable, ListUtils.IUpdatableListItem
{
    public OortEntityType Type { get; private set; } = type;

    /// <summary>Where the object lies; none when the record behind the model is gone.</summary>
    public abstract IReadonlyOortLocationModel? Coo { get; }

    /// <summary>
    /// Where the object is, as its coordinates read in every window; the map may draw it elsewhere (an asteroid of
    /// another player at the centre of its radar sector), but the text names one place.
    /// </summary>
    public virtual IReadonlyOortLocationModel? Place => Coo;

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

    /// <summary>Takes the values of a newer model of the same object; only asteroids, nebulae and trade stations have any.</summary>
    public virtual void UpdateFrom(ListUtils.IUpdatableListItem updatedItem) => DebugLog.Error("not implementeds");

    public void ChangeType(OortEntityType newType)
    {
        Type = newType;
        NotifyObservers();
    }

    public override string ToString() => $"[OortEntityModel: Type={Type}, Coo={Coo}]";
}
