namespace Quorvane.Engine;

/// <summary>How a tween's pace changes on its way.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    OutExpo,

    /// <summary>Overshoots a little and comes back.</summary>
    OutBack,
}

/// <summary>The formulas behind <see cref="Easing"/>.</summary>
public static class EasingCurves
{
    /// <summary>The share of the way covered at a share of the time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Easing easing, float time) =>
        easing switch
        {
            _ when time <= 0 => 0,
            _ when time >= 1 => 1,
            Easing.InQuad => time * time,
            Easing.OutQuad => time * (2 - time),
            Easing.InOutQuad => time < 0.5f ? 2 * time * time : 1 - 2 * (1 - time) * (1 - time),
            Easing.OutCubic => 1 - MathF.Pow(1 - time, 3),
            Easing.InOutSine => (1 - float.CosPi(time)) / 2,
            Easing.OutExpo => 1 - MathF.Pow(2, -10 * time),
            Easing.OutBack => 1 + (time - 1) * (time - 1) * (2.7f * (time - 1) + 1.7f),
            _ => time,
        };
}
