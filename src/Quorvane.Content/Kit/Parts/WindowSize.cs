namespace Quorvane.Content;

/// <summary>The size of a window in units; without a height it is as high as its content.</summary>
public readonly record struct WindowSize(float Width, float? Height = null)
{
    public static readonly WindowSize Dialog = new(520);
    public static readonly WindowSize Wide = new(760);
    public static readonly WindowSize Tall = new(600, 640);
    public static readonly WindowSize Large = new(920, 600);
    public static readonly WindowSize Full = new(1120, 688);
}
