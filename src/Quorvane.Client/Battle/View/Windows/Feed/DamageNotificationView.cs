using System.Globalization;

namespace Quorvane.Client.Battle;

/// <summary>A number that rises over a hit or healed ship: shield and hull apart, damage negative, healing positive.</summary>
public class DamageNotificationView : BattleFloatingFadingNotification
{
    const float Duration = 4;
    const float Scatter = 60;
    static readonly Vector3 Rise = new Vector3(0.08f, 0.18f, 0) * 300.1f;
    static readonly Vector3 HullAboveShield = new(0.8f, 95, 0);

    public static readonly Color damageHPColor = new(1, 0, 0, 1);
    public static readonly Color damageShieldColor = new(0, 180 / 255f, 1, 1);
    public static readonly Color healHPColor = new(88 / 255f, 1, 0, 1);
    public static readonly Color healShieldColor = new(0, 162 / 255f, 0, 1);

    [Wired]
    internal LabelWidget _label = null!;

    /// <summary>Shows the change of each part, as the value before minus the value after.</summary>
    public static void Create(int shieldChange, int hullChange, Vector3 position)
    {
        var p = position + new Vector3((0.5f - Dice.Value) * Scatter, (0.5f - Dice.Value) * Scatter, 0);
        if (shieldChange != 0)
        {
            Show(shieldChange, p, isShield: true);
            p += HullAboveShield;
        }
        if (hullChange != 0 || shieldChange == 0)
            Show(hullChange, p, isShield: false);
    }

    /// <summary>How a change reads: damage 40 as -40, healing 25 as +25.</summary>
    public static string TextOf(int change) =>
        (-change >= 1 ? "+" : "") + (-change).ToString(CultureInfo.InvariantCulture);

    public static Color ColorOf(int change, bool isShield) =>
        change > 0 ? (isShield ? damageShieldColor : damageHPColor) : (isShield ? healShieldColor : healHPColor);

    protected override void OnMovingAndDestroyingProgress(float progress) => _label.Alpha = 1 - progress;

    static void Show(int change, Vector3 p, bool isShield)
    {
        var flat = p.WithZ(0);
        if (Place(BattleGUIView.Instance?.DamageNotificationTemplate, flat) is not { } number)
            return;

        number._label.Text = TextOf(change);
        number._label.Color = ColorOf(change, isShield);
        number.MoveAndDestroy(flat, Duration, Rise, Rise);
    }
}
