namespace Quorvane.Client.Config;

/// <summary>Whether destroyed ships come back in a battle, or the creator may choose.</summary>
public enum RespawnableMode
{
    True = 1,
    False = 2,
    Both = 3,
}
