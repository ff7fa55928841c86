namespace Quorvane.Client.Domain;

/// <summary>Whether a party is a person or an alien.</summary>
public enum PlayerType
{
    USER,
    ALIEN,
    ANY,
    NONE,
}
