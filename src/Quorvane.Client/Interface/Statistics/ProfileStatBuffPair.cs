/*
 * Writes one card's value and title, both received as finished text, into the labels of its row.
 */
namespace Quorvane.Client.Interface;

/// <summary>One card's share of a bonus.</summary>
public class ProfileStatBuffPair : Behaviour
{
    [Wired]
    internal LabelWidget _value = null!,
        _name = null!;

    public void Build(string getBuffValue, string getTitle)
    {
        _value.Text = getBuffValue;
        _name.Text = getTitle;
    }
}
