namespace Quorvane.Client.Profile;

/// <summary>One avatar that the player may choose, and the set it comes from.</summary>
public record AvailableAvatarModel(string Id, AvailableAvatarModel.Types Type)
{
    public enum Types
    {
        Regular = 0,
        Premium = 1,
        Custom = 2,
    }
}
