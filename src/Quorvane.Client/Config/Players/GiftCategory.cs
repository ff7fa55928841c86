namespace Quorvane.Client.Config;

/// <summary>Whom, or what occasion, a gift is meant for.</summary>
public enum GiftCategory
{
    FOR_ENEMY = 0,
    FOR_FRIEND = 1,
    FOR_HOLIDAY = 2,
}
