namespace Quorvane.Client.Generals;

/// <summary>The figures of the science screen that come from the premium services and the buffs.</summary>
public static class ScienceModel
{
    const int LeastAcceleration = 25;

    /// <summary>The research speed-up of the premium services, in percent; never less than the least one on offer.</summary>
    public static int acceleratedScienceValue =>
        Math.Max(
            LeastAcceleration,
            AppUtils
                .getBuffsContainsName(BaseBuffNames.ScienceGeneration)
                .Where(buff => buff.Descriptor?.descriptorType == EntityType.PremiumService)
                .Sum(buff => (int)(buff.Config.Multiplier * 100))
        );

    public static bool isPremuim =>
        BaseModel.PremiumServices?.GetPremiumAccountOrSubscriptionService() is { Expired: false };

    public static bool isStudiedScience(ScienceInfo science) =>
        ScienceService.instance.Storage?.studiedScience == science;
}
