namespace Quorvane.Client.Domain;

/// <summary>
/// The players' renames as the profile hears them, for what shows a player by his name: the old name, the new one and
/// whether it is the player's own. The profile provides it.
/// </summary>
public interface IPlayerRenames
{
    void Follow(Action<string, string, bool> handler);

    void Forget(Action<string, string, bool> handler);
}
