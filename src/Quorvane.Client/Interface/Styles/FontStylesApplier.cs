/*
 * Copies one look from a fixed table onto the label of the same object in the first-frame hook.
 * CurrStyle picks the entry, and the three Apply flags decide whether its scale, colour and font
 * are written. Only FirstFrameHook reads these fields, so changing them after it has run has no
 * effect.
 */
namespace Quorvane.Client.Interface;

/// <summary>Gives its label one of the named looks of the mobile interface, once.</summary>
public class FontStylesApplier : Behaviour
{
    public enum StyleNames
    {
        /// <summary>
        /// NotSet and None have no entry in Styles, so the lookup fails and the label keeps its own
        /// look.
        /// </summary>
        NotSet,
        None,
        Header,
        TabHeader,
        ButtonTextBig,
        ButtonTextSmall,
        Description,
        ListHeader,
        TitleOrange,
        FilterNameOrange,
        Numbers,
        TitleDetails,
        TabHeaderSmall,
        FilterInsideSmallButton,
        SmallTitleOrange,
        DescriptionTitleWhite,
        MinimumMicraWhite,
    }

    public const string FontsFolder = "UI/Mobile/Atlases/";
    public const string Micra = "MobileMicraFont";
    public const string Arial = "MobileArialFont";

    public static readonly Color Orange = Color.FromHex(0xFFB300);

    public static readonly IReadOnlyDictionary<StyleNames, FontStyle> Styles = new Dictionary<StyleNames, FontStyle>
    {
        [StyleNames.Header] = new(32, Color.White, Micra),
        [StyleNames.TabHeader] = new(27, Color.White, Micra),
        [StyleNames.ButtonTextBig] = new(26, Color.White, Micra),
        [StyleNames.ButtonTextSmall] = new(22, Color.White, Micra),
        [StyleNames.Description] = new(26, Color.White, Arial),
        [StyleNames.ListHeader] = new(28, Color.White, Arial),
        [StyleNames.TitleOrange] = new(28, Orange, Arial),
        [StyleNames.FilterNameOrange] = new(21, Orange, Micra),
        [StyleNames.Numbers] = new(26, Color.White, Arial),
        [StyleNames.TitleDetails] = new(28, Color.White, Arial),
        [StyleNames.TabHeaderSmall] = new(20, Color.White, Micra),
        [StyleNames.FilterInsideSmallButton] = new(18, Color.White, Micra),
        [StyleNames.SmallTitleOrange] = new(18, Orange, Micra),
        [StyleNames.DescriptionTitleWhite] = new(28, Color.White, Arial),
        [StyleNames.MinimumMicraWhite] = new(18, Color.White, Micra),
    };

    public StyleNames CurrStyle;
    public bool ApplyScale = true;
    public bool ApplyColor = true;
    public bool ApplyFont = true;

    protected override void FirstFrameHook()
    {
        if (SceneObject.Get<LabelWidget>() is not { } label || !Styles.TryGetValue(CurrStyle, out var style))
            return;
        // The size goes into the scale of the transform and replaces the one set there; Header
        // gives 32.
        if (ApplyScale)
            Transform.LocalScale = new Vector3(style.Scale);
        if (ApplyColor)
            label.Color = style.CurrColor;
        // A font is loaded only when its name differs, and a load that yields null keeps the
        // present one. Description loads UI/Mobile/Atlases/MobileArialFont.
        if (ApplyFont && label.Font.Name != style.FontName)
            label.Font = Assets.Load<Font>(FontsFolder + style.FontName) ?? label.Font;
    }

    /// <summary>The size, colour and font of a label.</summary>
    public sealed record FontStyle(float Scale, Color CurrColor, string FontName);
}
