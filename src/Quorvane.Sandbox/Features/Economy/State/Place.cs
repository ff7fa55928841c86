namespace Quorvane.Sandbox;

/// <summary>A place on the cloud's sphere, in degrees.</summary>
public sealed record Place(double Lng, double Lat)
{
    /// <summary>The angle to another place, seen from the centre, in radians.</summary>
    public double AngleTo(Place other) =>
        Math.Acos(Math.Clamp(Sin(Lat) * Sin(other.Lat) + Cos(Lat) * Cos(other.Lat) * Cos(other.Lng - Lng), -1, 1));

    /// <summary>The course at which the shortest way to another place begins, in whole degrees from north.</summary>
    public int BearingTo(Place other)
    {
        double east = Sin(other.Lng - Lng) * Cos(other.Lat);
        double north = Cos(Lat) * Sin(other.Lat) - Sin(Lat) * Cos(other.Lat) * Cos(other.Lng - Lng);
        return ((int)Math.Round(double.RadiansToDegrees(Math.Atan2(east, north))) + 360) % 360;
    }

    static double Sin(double degrees) => double.SinPi(degrees / 180);

    static double Cos(double degrees) => double.CosPi(degrees / 180);
}
