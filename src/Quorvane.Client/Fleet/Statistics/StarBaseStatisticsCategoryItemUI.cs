using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>The block of one statistics category in a starbase's list.</summary>
public class StarBaseStatisticsCategoryItemUI : Behaviour
{
    [Wired]
    public LabelWidget Title = null!;

    [Wired]
    public ExtendedUITable Table = null!;
}
