/*
 * Reads three parts of the experience rules from one document: bonus windows, a factor per deed
 * and the training terms. The windows and the training settings also draw on the "experiences"
 * record, which is why both receive the whole document. The results are session-held, so the
 * document read last applies.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How fast generals earn experience: factors by deed, bonus windows and training.</summary>
public class ConfigLordExperience : BaseDataConfigInfo
{
    /// <summary>The bonus factor while no window is open.</summary>
    public const int DefaultFactor = 0;

    static readonly SessionLocal<OrderedDictionary<ExperienceType, float>> _factorsHeld = new(() => []);
    static ref OrderedDictionary<ExperienceType, float> _factors => ref _factorsHeld.Ref;

    public ConfigLordExperience(CommandData data)
    {
        ExpTimeContainerList =
        [
            .. data.RecordList("timedExperiences").Select(window => new ExperienceTimeContainer(window, data)),
        ];
        // A deed without "factor" counts as 1, which leaves experience unchanged when multiplied.
        _factors = data.GetCommandData("experiences")
            .MapRecords(ConvertServerStyleToClient, (_, deed) => deed.GetFloat("factor", 1));
        Training = new TrainingConfig(data);
    }

    static readonly SessionLocal<List<ExperienceTimeContainer>> ExpTimeContainerListHeld = new(() => []);
    public static List<ExperienceTimeContainer> ExpTimeContainerList
    {
        get => ExpTimeContainerListHeld.Value;
        private set => ExpTimeContainerListHeld.Value = value;
    }
    static readonly SessionLocal<TrainingConfig> TrainingHeld = new();
    public static TrainingConfig Training
    {
        get => TrainingHeld.Value;
        private set => TrainingHeld.Value = value;
    }

    public static ExperienceType ConvertServerStyleToClient(string type) => MemberNames.Parse<ExperienceType>(type);

    /// <summary>
    /// The index is the numeric value of an ExperienceType; a deed that the document did not list
    /// throws.
    /// </summary>
    public static float GetFactorByInd(int factorInd) => _factors[(ExperienceType)factorInd];
}
