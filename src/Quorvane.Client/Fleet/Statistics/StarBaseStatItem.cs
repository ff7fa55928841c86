/*
 * Fills one row of the starbase statistics from a buff's info, overwriting each label and the icon
 * so that the row can be set again.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The row of one buff in a starbase's statistics, with the cards that give it.</summary>
public class StarBaseStatItem : Behaviour
{
    [Wired]
    internal LabelWidget _descriptionLabel = null!;

    [Wired]
    internal LabelWidget _improveLabel = null!;

    [Wired]
    internal LabelWidget _valueLabel = null!;

    [Wired]
    internal LabelWidget _limitLabel = null!;

    [Wired]
    internal SpriteWidget _statIcon = null!;

    public void SetItemInStarBaseStatistic(StatBuffInfo eachBuff)
    {
        _improveLabel.Text = eachBuff.getLocalizedName;
        // Each title ends with a line break, the last included; no links give an empty text.
        _descriptionLabel.Text = string.Concat(eachBuff.links.Select(link => link.getTitle + "\n"));
        _statIcon.SpriteName = eachBuff.statisticsCategoryPicture;
        _valueLabel.Text = eachBuff.getBuffValue;
        // The limits are looked up through a config made from the buff's name alone.
        _limitLabel.Text = BuffConfig.GetLocalizedBuffLimitsForBuff(new BuffConfig(eachBuff.name));
    }
}
