using Quorvane.Client.Core;

namespace Quorvane.Client.Base;

/// <summary>One figure of a building as it is and as it will be after an upgrade.</summary>
public class ParameterUpgradeView : Behaviour
{
    /// <summary>The content of a row; the sprite and its atlas may be empty.</summary>
    public record Data(
        string paramName,
        string paramValueCurr,
        string paramValueUpgraded,
        Color currColor,
        Color upgradedColor,
        string? spriteName,
        string? atlasName
    );

    const float LargestIcon = 24;

    [Wired]
    internal LabelWidget _paramName = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _paramNameNextLevel;

    [Wired]
    internal LabelWidget _paramValueCurr = null!;

    [Wired]
    internal LabelWidget _paramValueUpgraded = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _icoCurrLevel;

    [Wired(Optional = true)]
    internal SpriteWidget? _icoNextLevel;

    /// <summary>Fills a list with a row for each figure, using again the views that it already has.</summary>
    public static void ShowAll(
        List<Data> rows,
        List<ParameterUpgradeView> views,
        SceneObject list,
        ParameterUpgradeView template
    )
    {
        template.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(views, list, template, rows.Count, sortedNames: true);
        foreach (var (view, row) in views.Zip(rows))
            view.Init(row);
    }

    public void Init(Data data)
    {
        _paramName.Text = data.paramName;
        _paramNameNextLevel?.Text = data.paramName;
        (_paramValueCurr.Text, _paramValueCurr.Color) = (data.paramValueCurr.Replace("+", ""), data.currColor);
        (_paramValueUpgraded.Text, _paramValueUpgraded.Color) = (
            data.paramValueUpgraded.Replace("+", ""),
            data.upgradedColor
        );
        ShowIcon(_icoCurrLevel, data);
        ShowIcon(_icoNextLevel, data);
    }

    static void ShowIcon(SpriteWidget? icon, Data data)
    {
        icon?.SceneObject.SetActive(!data.spriteName.IsNullOrEmpty());
        if (icon == null || data.spriteName.IsNullOrEmpty())
            return;

        if (!data.atlasName.IsNullOrEmpty())
            icon.Atlas = AtlasManager.GetAtlasByName(data.atlasName);
        icon.SpriteName = data.spriteName;
        icon.FitToPicture();
        WidgetUtils.ClampSpriteScaleRelatively(icon, LargestIcon, LargestIcon);
    }
}
