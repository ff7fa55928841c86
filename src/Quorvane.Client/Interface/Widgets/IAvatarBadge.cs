namespace Quorvane.Client.Interface;

/// <summary>A badge that a player's avatar shows beside his name, found by its name: his fraction's or his clan's.</summary>
public interface IAvatarBadge
{
    SceneObject SceneObject { get; }

    void ShowNamed(string name);
}
