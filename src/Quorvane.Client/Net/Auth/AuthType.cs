namespace Quorvane.Client.Net;

/// <summary>The login methods, as the server numbers them.</summary>
public enum AuthType
{
    UNKNOWN = -1,
    LOGIN = 0,
    GOOGLE = 2,
    APPLE_GAMECENTER = 3,
    TWITTER = 5,
    DEVICE = 6,
    DRENNOW = 7,
    TOVANIX = 8,
    PLOMTAR = 9,
    STEAM = 10,
    SARNICK = 11,
    WEBSESSION = 16,
}
