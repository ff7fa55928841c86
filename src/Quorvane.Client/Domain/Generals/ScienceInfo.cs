/*
 * Joins a science's configured levels with the player's progress in it and derives from both what
 * can be researched, what it costs and how long it takes. ApplyCommandData fills level, points and
 * state from a server record; the storage then lowers the level of unfinished research and fills
 * requirements for the level that comes next. currentLevelConfig, picked by level, feeds the
 * progress, the remaining time and the requirement checks, which State and IsAvailable combine.
 * Whether the science is under research or queued is not kept here but asked of the registered
 * storage.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The player's progress in one science. Its level is the last one researched to the end.</summary>
public class ScienceInfo : BaseScienceInfo
{
    /// <summary>Unset on the small records that only name a requirement.</summary>
    public ScienceConfigInfo config = null!;

    /// <summary>When the research would have begun had it always run at the present speed.</summary>
    public long startTime;
    public long delay;
    public double spentResearchPoints;
    public double leftTime;
    /// <summary>
    /// Filled by the storage for the level in currentLevelConfig, so it has to be rebuilt when
    /// level changes: IsMet treats an entry that is missing from that level's map as unmet.
    /// </summary>
    public List<ScienceInfo> requirements = [];
    public ScienceState state = ScienceState.Default;
    bool _isActivated = true;

    public ScienceInfo() { }

    public ScienceInfo(string name, int level)
    {
        this.name = name;
        this.level = level;
    }

    public ScienceInfo(ScienceConfigInfo config)
        : this(config.name, 0) => this.config = config;

    public ScienceInfo(CommandData data) => ApplyCommandData(data);

    /// <summary>
    /// The record is applied first and its name and level are then overwritten, so points, times
    /// and state come from it while the level starts at 0.
    /// </summary>
    public ScienceInfo(CommandData data, ScienceConfigInfo config)
        : this(data)
    {
        this.config = config;
        level = 0;
        name = config.name;
    }

    public long TicksToLearnScienceAtCurrSpeed { get; set; }
    public bool IsSuspended => state == ScienceState.SUSPENDED;

    public string key => KeyOf(type, name);
    /// <summary>
    /// Needs config, so neither this nor key works on a record that only names a requirement.
    /// </summary>
    public TreeScienceType type => config.type;
    public string getName => name;
    public override int maxLevel => config.levels.Count;
    public int nextLevel => level + 1;

    /// <summary>The level that is researched next; the last one once all are done.</summary>
    public ScienceLevelConfigInfo currentLevelConfig => GetLevelConfig(level);
    public ScienceLevelConfigInfo showedNextLevelConfig => currentLevelConfig;
    public ScienceLevelConfigInfo? showedCurrentLevelConfig => level < 1 ? null : GetLevelConfig(level - 1);
    public ScienceLevelConfigInfo? showedPrevLevelConfig => level < 2 ? null : GetLevelConfig(level - 2);

    /// <summary>
    /// The getter gives false in one case, state COMPLETED with the flag unset, which is a finished
    /// level that waits for its activation. In any other state it returns true whatever was set.
    /// </summary>
    public bool isActivated
    {
        get => state != ScienceState.COMPLETED || _isActivated;
        set => _isActivated = value;
    }

    public bool isNeedActivation => !_isActivated;
    public bool IsCompleted => level >= maxLevel && state != ScienceState.COMPLETED;
    /// <summary>
    /// The pattern takes in both states before the &amp;&amp; conditions apply, so COMPLETED too
    /// needs the last level and an activation.
    /// </summary>
    public bool isClosed =>
        state is ScienceState.COMPLETED or ScienceState.ACTIVATED && level >= maxLevel && isActivated;
    public int priority => isClosed ? 5 : 0;
    public bool isLinked => currentLevelConfig.isLinked;
    /// <summary>
    /// Requirements are tested only once the science is activated. One that waits for activation
    /// counts as open here, which lets State reach IsDisabled instead of stopping at Blocked.
    /// </summary>
    public bool isLinkOpen => !isLinked || !isActivated || requirements.TrueForAll(IsMet);

    /// <summary>Whether the science may be put under research or into the queue.</summary>
    public bool IsAvailable =>
        state
            is ScienceState.SUSPENDED
                or ScienceState.ACTIVATED
                or ScienceState.Default
                or ScienceState.Start
                or ScienceState.StartWithoutQueue
        && level < maxLevel
        && isLinkOpen;

    /// <summary>True only while this science is the one under research.</summary>
    public bool IsStudied => Storage?.studiedScience?.name == name;
    public bool IsInQueue => Storage?.GetIndInQueue(config.name) >= 0;

    /// <summary>The state to show in the science windows.</summary>
    public ScienceState State =>
        this switch
        {
            { IsStudied: true } => ScienceState.PROGRESSING,
            { isLinkOpen: false } => ScienceState.Blocked,
            { isActivated: false } => ScienceState.IsDisabled,
            { state: ScienceState.PROGRESSING or ScienceState.COMPLETED } => state,
            { IsInQueue: true } => ScienceState.InQueue,
            { IsSuspended: true } => ScienceState.SUSPENDED,
            { isClosed: true } => ScienceState.ACTIVATED,
            _ => Storage is { studiedScience: not null } storage
            && storage.studiedQueue.Count < ScienceConfig.Instance.maxCountQueue
                ? ScienceState.Start
                : ScienceState.StartWithoutQueue,
        };

    public Vector2 position => SciencesVisualizationConfig.Instance.GetPos(config.name);
    public string getLocalizedTitle => QuorvaneLocalization.getFormat(ScienceConstants.scienceTitleFormat, name);
    public string getLocalizedDescription => QuorvaneLocalization.getFormat("sciences_{0}_description", name);

    public string getLocalizedPictureName =>
        AppGlobalVariables.MobileUI && QuorvaneLocalization.KeyExists($"sciences_{name}_picture_mobile")
            ? QuorvaneLocalization.getFormat("sciences_{0}_picture_mobile", name)
            : QuorvaneLocalization.getFormat(ScienceConstants.sciencePictureFormat, name);

    /// <summary>
    /// A level that costs nothing counts as fully learned, which also avoids a division by zero.
    /// 300 of 1200 points give 0.25.
    /// </summary>
    public float LearningProgress =>
        currentLevelConfig.skillPoints <= 0
            ? 1
            : (float)Math.Clamp(spentResearchPoints / currentLevelConfig.skillPoints, 0, 1);

    public string ShownDetailedProgress =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1} ({2}%)",
            MathHlp.RoundToInt(spentResearchPoints),
            currentLevelConfig.skillPoints,
            (int)MathF.Round(LearningProgress * 100)
        );

    /// <summary>
    /// The remaining milliseconds are added to the server tick and turned into local ticks; the
    /// clamp keeps these in the range that the DateTime constructor accepts. Points beyond the cost
    /// would give a negative time, which Max turns into zero.
    /// </summary>
    public DateTime endTime =>
        new(
            Math.Clamp(
                AppUtils.localTicksByTimestamp(
                    AppGlobalVariables.ServerTick
                        + (long)Math.Max(0, RemainingTime(Registered<IStudiedSciences>.Current.SciencePointsPerSecond))
                ),
                0,
                DateTime.MaxValue.Ticks
            )
        );

    public string getFormatedEndTime => DateUtils.getDateWithTime(endTime);
    public string getEndTime => getFormatedEndTime;

    static ScienceStorageInfo? Storage => Registered<IStudiedSciences>.Current.Storage;

    /// <summary>
    /// PROTECTION and "auction" give "PROTECTION_auction", the form in which the storage's map and
    /// requirementsMap are searched.
    /// </summary>
    public static string KeyOf(TreeScienceType type, string name) => $"{type}_{name}";

    public virtual void ApplyCommandData(CommandData data)
    {
        name = data.GetString("name");
        level = data.GetInt("level");
        // A field that the record lacks keeps its former value from here on; only name and level
        // are read unconditionally.
        if (data.ContainsKey("spentResearchPoints"))
            spentResearchPoints = data.GetLong("spentResearchPoints");
        if (data.ContainsKey("startTime"))
            startTime = data.GetLong("startTime");
        if (data.ContainsKey("delay"))
            TicksToLearnScienceAtCurrSpeed = delay = data.GetLong("delay");
        if (data.ContainsKey("state"))
            state = (ScienceState)data.GetInt("state");
        _isActivated = state == ScienceState.ACTIVATED;
    }

    public void resetData()
    {
        level = 0;
        startTime = delay = TicksToLearnScienceAtCurrSpeed = 0;
        spentResearchPoints = 0;
        state = ScienceState.Default;
        _isActivated = true;
    }

    /// <summary>
    /// Level n lies at index n - 1, so level itself is the index of the next one. With 5 levels,
    /// level 2 gives index 2, the third level, and level 5 is clamped to index 4, the last. A
    /// configuration without levels makes Clamp throw.
    /// </summary>
    public ScienceLevelConfigInfo GetLevelConfig(int index) => config.levels[Math.Clamp(index, 0, maxLevel - 1)];

    public string GetLocalizedTitleWithLevel() => $"{getLocalizedTitle} {level}";

    public bool isNeedActivationByLevel(int index) => GetLevelConfig(index).deuterium >= 1 && !_isActivated;

    public bool isLinkExistByIndex(int index) => isLinked && index < requirements.Count;

    public bool isLinkOpenByIndex(int index) => IsMet(requirements[index]);

    /// <summary>Whether requirement i has reached its level and waits only for its activation.</summary>
    public bool IsLinkAwaitingActivationByIndex(int index) =>
        requirements[index] is var required
        && currentLevelConfig.requirementsMap.TryGetValue(required.key, out var wanted)
        && required.level == wanted.level
        && !required.isActivated;

    /// <summary>Milliseconds of research left at that speed; none while nothing produces research points.</summary>
    internal double RemainingTime(double pointsPerSecond) =>
        pointsPerSecond > 0 ? (currentLevelConfig.skillPoints - spentResearchPoints) / pointsPerSecond * 1000 : 0;

    /// <summary>
    /// If the current level wants level 3 of the required science, level 4 passes and level 3
    /// passes only once it is activated.
    /// </summary>
    bool IsMet(ScienceInfo required) =>
        currentLevelConfig.requirementsMap.TryGetValue(required.key, out var wanted)
        && (required.level > wanted.level || (required.level == wanted.level && required.isActivated));
}
