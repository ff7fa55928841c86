/*
 * Reads the training terms from two places, cost and length from "training" and experience values
 * from the TRAINING entry of "experiences", and computes what a number of intervals teaches.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>What an interval of training costs and what it teaches.</summary>
public class TrainingConfig
{
    public TrainingConfig(CommandData config)
    {
        var training = config.GetCommandData("training");
        interval = training.GetInt("interval");
        // Just the deuterium part of the price is kept.
        PricePerInterval = training.PriceAt("pricePerInterval").Deuterium;
        CancelPaybackFactor = training.GetFloat("cancelPaybackFactor", 0);
        IntervalsMaxCount = training.GetInt("intervalsMaxCount");

        var experience = config.GetCommandData("experiences").GetCommandData(nameof(ExperienceType.TRAINING));
        XPAdditionBase = experience.GetFloat("base");
        XPAdditionLevelMultiplier = experience.GetFloat("multiplier");
        XPAdditionMultiplier = experience.GetFloat("factor");
    }

    /// <summary>The length of one interval in milliseconds.</summary>
    public long interval { get; }

    /// <summary>The deuterium that one interval costs.</summary>
    public int PricePerInterval { get; }
    public float CancelPaybackFactor { get; }
    public int IntervalsMaxCount { get; }
    public float XPAdditionBase { get; }
    public float XPAdditionLevelMultiplier { get; }
    public float XPAdditionMultiplier { get; }

    /// <summary>
    /// With factor 2, base 10 and multiplier 1.5, a general of level 4 gets 2 * (10 + 1.5 * 4) * 3
    /// = 96 for three intervals. MathF.Round takes halves to the even number, so 2.5 becomes 2.
    /// </summary>
    public int GetTrainingExp(int generalLevel, int intervalsCount) =>
        (int)
            MathF.Round(
                XPAdditionMultiplier * (XPAdditionBase + XPAdditionLevelMultiplier * generalLevel) * intervalsCount
            );
}
