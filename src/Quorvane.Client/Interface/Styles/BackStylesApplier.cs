/*
 * Looks up the chosen style in a fixed table on the first frame and applies its colour, and its
 * sprite name if it has one, to the sprite on the same object.
 */
namespace Quorvane.Client.Interface;

/// <summary>Gives its sprite one of the named backgrounds of the mobile interface, once.</summary>
public class BackStylesApplier : Behaviour
{
    public enum BackStyle
    {
        /// <summary>
        /// NotSet and None have no entry in Styles, so the lookup fails and the sprite keeps its
        /// look.
        /// </summary>
        NotSet,
        None,
        HeaderBack,
        ContentBack,
        TabBack,
        Hover,
        ActiveTabBack,
        AlertBack,
    }

    public static readonly Color Orange = FontStylesApplier.Orange;

    public static readonly IReadOnlyDictionary<BackStyle, BackStyleClass> Styles = new Dictionary<
        BackStyle,
        BackStyleClass
    >
    {
        [BackStyle.HeaderBack] = new(Bytes(8, 42, 81, 220)),
        [BackStyle.ContentBack] = new(Bytes(9, 63, 101, 220)),
        [BackStyle.TabBack] = new(Bytes(18, 109, 157, 255), "tab_NOact"),
        [BackStyle.Hover] = new(Bytes(0, 168, 255, 0), "tab_hover"),
        [BackStyle.ActiveTabBack] = new(Bytes(0, 168, 255, 255), "tab_act"),
        [BackStyle.AlertBack] = new(Bytes(255, 255, 255, 150), "red11"),
    };

    public BackStyle CurrStyle;

    protected override void FirstFrameHook()
    {
        if (SceneObject.Get<SpriteWidget>() is not { } sprite || !Styles.TryGetValue(CurrStyle, out var style))
            return;
        sprite.Color = style.BackColor;
        // HeaderBack and ContentBack name no sprite, so they only recolour the current one.
        if (style.BackSprite.Length > 0)
            sprite.SpriteName = style.BackSprite;
    }

    /// <summary>
    /// Scales channels from 0–255 to 0–1: an alpha of 220 becomes about 0.86. The vector holds
    /// floats, so the division keeps its fraction.
    /// </summary>
    static Color Bytes(int red, int green, int blue, int alpha) =>
        Color.FromVector(new Vector4(red, green, blue, alpha) / 255);

    /// <summary>The colour of a background, and its sprite unless it keeps its own.</summary>
    public sealed record BackStyleClass(Color BackColor, string BackSprite = "");
}
