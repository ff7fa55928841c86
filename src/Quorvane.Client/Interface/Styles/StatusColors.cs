namespace Quorvane.Client.Interface;

/// <summary>The green and the red with which the building windows mark figures.</summary>
public static class StatusColors
{
    public static readonly Color Green = Color.FromHex(0x5BD68A);
    public static readonly Color Red = Color.FromHex(0xF0565B);
}
