namespace Quorvane.Client.Quests;

/// <summary>The side of a control on which the tutorial's arrow stands; None shows no arrow.</summary>
public enum ArrowDirection
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
    None = 4,
}
