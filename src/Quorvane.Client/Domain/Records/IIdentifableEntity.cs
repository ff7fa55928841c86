namespace Quorvane.Client.Domain;

/// <summary>Something that is shown as a single, identifiable item.</summary>
public interface IIdentifableEntity
{
    string GetLocalizationDescription { get; }
    string GetLocalizationIcon { get; }
}
