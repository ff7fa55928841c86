using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>Fixed values of the science trees.</summary>
public static class ScienceConstants
{
    public const string kAccelerateScienceBuffName = "RESEARCH_POINTS_GENERATION";
    public const int kResearchPointsGenerationPeriod = 3_600_000;
    public const int kResearchPointsGenerationPeriodInSeconds = 3600;
    public const string sciencePictureFormat = "sciences_{0}_picture";
    public const string scienceTitleFormat = "sciences_{0}_title";
    public const int kDefaultScienceResearchTime = 5000;

    public static readonly Vector2 scienceItemSize = new(120, -130);
    public static readonly Vector2 scienceItemOffset = new(-395, 127);

    /// <summary>The science that opens the auction, and the alert shown until it is studied.</summary>
    public static readonly (TreeScienceType Category, string Name, int Level, string ErrorKey) AuctionScience = (
        TreeScienceType.PROTECTION,
        "auction",
        1,
        "AUCTION_NOT_ENABLED"
    );
}
