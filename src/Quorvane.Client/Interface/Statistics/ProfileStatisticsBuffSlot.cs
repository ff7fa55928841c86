/*
 * Shows a bonus's value, icon and localized name, then copies the hidden pair template once for
 * each card link. ProfileCategorySlot.Build fills one such slot for each bonus.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>One bonus of a statistics category, with the cards that give it and their shares.</summary>
public class ProfileStatisticsBuffSlot : Behaviour
{
    [Wired]
    internal ProfileStatBuffPair _pairTemplate = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired]
    internal LabelWidget _buffValue = null!,
        _buffName = null!;

    [Wired]
    internal SpriteWidget _icon = null!;

    public void Build(StatBuffInfo buffInfo)
    {
        _buffValue.Text = buffInfo.getBuffValue;
        _icon.SpriteName = buffInfo.statisticsCategoryPicture ?? "";
        // The bonus's name completes the localization key: "CAPACITY" gives
        // "predicate_CAPACITY_description".
        _buffName.Text = QuorvaneLocalization.getFormat("predicate_{0}_description", buffInfo.name);
        _pairTemplate.SceneObject.SetActive(false);
        foreach (var link in buffInfo.links)
        {
            var pair = WidgetTools.AddChild(_table.SceneObject, _pairTemplate.SceneObject);
            pair.SetActive(true);
            pair.Get<ProfileStatBuffPair>()!.Build(link.getBuffValue, link.getTitle);
        }
        _table.Reposition();
        // Sent after this table is laid out, so that layouts further up can make room for the
        // added pairs.
        SceneObject.SendUp("Reposition");
    }
}
