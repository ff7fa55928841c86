/*
 * Fills one row from a buff and, when given, the descriptor of its source. Every label and the
 * picture are optional, so one class serves layouts that have room for only some of them: Show
 * writes the widgets that are wired and passes over the rest.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Buffs;

/// <summary>One buff in a list: its title, value, picture, source and limits, as far as the row has room for them.</summary>
public class BuffView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal LabelWidget? _source;

    [Wired(Optional = true)]
    internal LabelWidget? _sourceOwner;

    [Wired(Optional = true)]
    internal LabelWidget? _value;

    [Wired(Optional = true)]
    internal LabelWidget? _limit;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    public void Show(BuffConfig buff, BuffableDescriptor? buffSource = null)
    {
        _title?.Text = BuffConfig.GetLocalizedTitle(buff.FullPredicate);
        _value?.Text = buff.GetBuffValue;
        _ico?.SpriteName = AtlasManager.GetBuffPredicatePictureName(buff.FullPredicate);
        // Without a source both labels receive null, which replaces the text that a reused row had
        // from an earlier buff.
        _source?.Text = buffSource?.localizedName;
        _sourceOwner?.Text = buffSource?.secondLocalizedName;
        _limit?.Text = BuffConfig.GetLocalizedBuffLimits(BuffsController.GetShownLimitsForBuff(buff));
    }
}
