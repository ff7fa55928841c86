/*
 * Shows progress as a bar, a "value/maximum" label, and either an icon or a title for what is
 * counted. Init switches the view on and fills it, so a view taken away by Disable can be used
 * again.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>One counted goal of a quest: how far it is, and what is counted.</summary>
public class ProgressbarView : Behaviour
{
    [Wired]
    internal SliderWidget _slider = null!;

    [Wired]
    internal LabelWidget _progressLabel = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _titleLabel;

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    /// <summary>A goal of nothing shows an empty bar.</summary>
    public void Init(int progress, int maxProgress, EntityType entity, string title)
    {
        SceneObject.SetActive(true);
        // The bar is clamped but the label is not: 7 of 5 fills the bar and still reads "7/5".
        _slider.Value = maxProgress > 0 ? Math.Clamp((float)progress / maxProgress, 0, 1) : 0;
        _progressLabel.Text = $"{progress}/{maxProgress}";
        bool counted = entity != EntityType.None;
        _icon?.SceneObject.SetActive(counted);
        if (counted && _icon != null)
            AtlasManager.SetEntityIcon(_icon, entity);
        // The title stands in for the icon, so it shows only for EntityType.None.
        _titleLabel?.SceneObject.SetActive(!counted);
        _titleLabel?.Text = title != "" ? title : QuorvaneLocalization.getValue("MISSIONS_PROGRESS_TITLE");
    }

    public void Disable() => SceneObject.SetActive(false);
}
