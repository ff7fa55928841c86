/*
 * Places a copy of the battle view's template, fills in its text and pictures, and hands it to the
 * inherited MoveAndDestroy, which reports progress back here for the fading. Without a battle view
 * or a placed copy, nothing is shown.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Battle;

/// <summary>The notice of a picked surprise: "+" and the count with the surprise's picture, rising and fading.</summary>
public class SurpriseNotificationView : BattleFloatingFadingNotification
{
    const float Duration = 3;
    static readonly Vector3 Rise = new Vector3(0.08f, 0.18f, 0) * 300.1f;

    [Wired]
    internal LabelWidget _label = null!;

    [Wired]
    internal SpriteWidget _picture = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _bubble;

    public static void Create(EntityType type, int count, Vector3 position) =>
        Create(type, "+" + count.ToString(CultureInfo.InvariantCulture), position);

    public static void Create(EntityType type, string text, Vector3 position)
    {
        var flat = position.WithZ(0);
        if (Place(BattleGUIView.Instance?.SurpriseNotificationTemplate, flat) is not { } notice)
            return;

        notice._label.Text = text;
        notice._picture.SpriteName = AtlasManager.GetEntityPicName(type);
        if (notice._bubble is { } bubble)
        {
            // A type whose category is not 0 gets its bubble switched off, so the template's own
            // sprite never shows behind it.
            var weapon = (int)Entity.EntityTypeToCategory(type) == 0;
            bubble.SceneObject.SetActive(weapon);
            if (weapon)
                bubble.SpriteName = AtlasManager.GetWeaponBubblePicName(type);
        }
        // Starts without a shift and travels about 24 in x and 54 in y; after 1.5 of the 3 seconds
        // alpha is 0.5.
        notice.MoveAndDestroy(flat, Duration, Vector3.Zero, Rise);
    }

    protected override void OnMovingAndDestroyingProgress(float progress)
    {
        _label.Alpha = _picture.Alpha = 1 - progress;
        _bubble?.Alpha = 1 - progress;
    }
}
