/*
 * Keeps the player's sciences, the one under research and the ordered queue in step with server
 * records and local commands. ApplyCommandData reads the trees first, then the research under way,
 * then the queue, because each step relies on the one before it. setLearnScience and
 * learnNextScience start research through StartResearch, which publishes the new studiedScience
 * and renumbers the queue. Queue levels are settled in setScienceQueue, so a change to the queue
 * or to the studied science has to be followed by it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>All sciences of the player, with the one under research and the research queue.</summary>
public class ScienceStorageInfo
{
    public readonly BindingProperty<ScienceInfo?> studiedScienceProperty;
    public List<ScienceInfo> allSciences = [];
    public readonly List<ScienceQueueInfo> studiedQueue = [];
    readonly Dictionary<string, ScienceInfo> _sciencesMap = [];
    /// <summary>
    /// Serves requirements that point into a tree not yet read into _sciencesMap.
    /// </summary>
    Dictionary<string, ScienceInfo> _allSciences = [];
    ScienceInfo? _studiedScience;

    public ScienceStorageInfo() => studiedScienceProperty = new(() => studiedScience, value => studiedScience = value);

    public ScienceStorageInfo(CommandData? data)
        : this() => ApplyCommandData(data);

    /// <summary>The science under research.</summary>
    public virtual ScienceInfo? studiedScience
    {
        get => _studiedScience;
        set
        {
            _studiedScience = value;
            Binding.dataModelChanged(this, nameof(studiedScience));
        }
    }

    /// <summary>
    /// Goes on past a science of that name whose level is too low, while ScienceStudiedLevel stops
    /// at the first of that name.
    /// </summary>
    public static bool IsScienceStudied(List<ScienceInfo> sciences, string name, int level)
    {
        foreach (var science in sciences)
        {
            if (science.name == name && StudiedLevel(science) >= level)
                return true;
        }
        return false;
    }

    // The construction queue's slots ask in every frame, so it searches without a closure.
    public static int ScienceStudiedLevel(List<ScienceInfo> sciences, string name)
    {
        foreach (var science in sciences)
            if (science.name == name)
                return StudiedLevel(science);
        return 0;
    }

    /// <summary>
    /// With null data the sciences are still built from the configuration, while the studied
    /// science and the queue stay as they were.
    /// </summary>
    public virtual void ApplyCommandData(CommandData? data)
    {
        _sciencesMap.Clear();
        _allSciences = new(ScienceConfig.Instance.allSciences);
        allSciences = [.. Enum.GetValues<TreeScienceType>().SelectMany(type => sciencesFromDataByType(type, data))];
        if (data == null)
            return;

        // Cleared because the record may name no research, and setScienceQueue would otherwise
        // number the queue from the old one.
        studiedScience = null;
        if (data.GetCommandDataOrNull("researchingScienceItem") is { } item && Known(_sciencesMap, item) is { } science)
        {
            studiedScience = science;
            science.ApplyCommandData(item);
            // The record names the level under research: 4 becomes 3, and currentLevelConfig is
            // then levels[3], the fourth. The decrement in sciencesFromDataByType does not add to
            // this one, since ApplyCommandData has just set the level anew.
            science.level--;
            applyRequirementsForScience(science);
        }
        setScienceQueue(studiedQueueByData(data));
    }

    public List<ScienceInfo> sciencesFromDataByType(TreeScienceType type, CommandData? data)
    {
        var tree = ConfigController.Instance.typeSciencesConfigInfoByKey(type)!.sciences;
        foreach (var item in data?.GetRecords("sciences").Where(item => item.GetInt("category") == (int)type) ?? [])
        {
            if (Known(tree, item) is not { } science)
                continue;
            science.ApplyCommandData(item);
            // The server names the level under research; the record keeps the last finished one.
            if (science.state is ScienceState.PROGRESSING or ScienceState.SUSPENDED)
                science.level--;
            // Comes after the level is lowered, because currentLevelConfig decides which
            // requirements apply.
            applyRequirements(science, tree, _allSciences);
        }
        foreach (var (key, science) in tree)
            _sciencesMap[key] = science;
        return [.. tree.Values];
    }

    public List<ScienceQueueInfo> studiedQueueByData(CommandData data) =>
        [
            .. data.GetRecords("queue")
                .Select(item => Known(_sciencesMap, item))
                .OfType<ScienceInfo>()
                .Select(science => new ScienceQueueInfo(science, science.nextLevel)),
        ];

    /// <summary>
    /// A key found in neither map is logged and skipped, so requirements can be shorter than
    /// requirementsMap, and its indexes count only the sciences that were found.
    /// </summary>
    public void applyRequirements(
        ScienceInfo science,
        IReadOnlyDictionary<string, ScienceInfo> map,
        IReadOnlyDictionary<string, ScienceInfo> fallback
    )
    {
        science.requirements.Clear();
        foreach (string key in science.currentLevelConfig.requirementsMap.Keys)
        {
            if (map.TryGetValue(key, out var required) || fallback.TryGetValue(key, out required))
                science.requirements.Add(required);
            else
                DebugLog.Warning("Not found linked science " + key);
        }
    }

    public void applyRequirementsForScience(ScienceInfo science) =>
        applyRequirements(science, _sciencesMap, _sciencesMap);

    /// <summary>Takes the entries as the queue, numbers repeats of a science consecutively and drops repeats past its last level.</summary>
    public void setScienceQueue(List<ScienceQueueInfo> queue)
    {
        // The copy is needed because updateScienceQueue passes studiedQueue itself, which Clear
        // would empty.
        List<ScienceQueueInfo> entries = [.. queue];
        studiedQueue.Clear();
        // Holds the last level given out for each key, beginning with the one under research.
        // While level 4 of 5 is researched, the first queued entry of that science gets 5 and is
        // kept; a second gets 6 and is dropped.
        Dictionary<string, int> planned = [];
        if (studiedScience != null)
            planned[studiedScience.key] = studiedScience.nextLevel;
        foreach (var entry in entries)
        {
            bool repeated = planned.TryGetValue(entry.key, out int previous);
            planned[entry.key] = entry.level = repeated ? previous + 1 : entry.science.nextLevel;
            if (!repeated || entry.level <= entry.maxLevel)
                studiedQueue.Add(entry);
        }
    }

    public void updateScienceQueue() => setScienceQueue(studiedQueue);

    public void setLearnScience(ScienceInfo science)
    {
        studiedScience?.state = ScienceState.SUSPENDED;
        // This entry is the research about to start; left in, it would be renumbered by
        // StartResearch to the level after it.
        studiedQueue.RemoveAll(entry => entry.key == science.key && entry.level == science.nextLevel);
        StartResearch(science);
    }

    /// <summary>
    /// Starts the first queue entry that may run. A science whose finished level still waits for activation keeps its
    /// entries in place: its next level is not researched before the one below it is paid for.
    /// </summary>
    public void learnNextScience()
    {
        int index = studiedQueue.FindIndex(entry => entry.science.isActivated);
        if (index < 0)
        {
            studiedScience = null;
            return;
        }
        var next = studiedQueue[index].science;
        studiedQueue.RemoveAt(index);
        StartResearch(next);
    }

    public void replaceSciencesInQueue(ScienceQueueInfo source, ScienceQueueInfo target)
    {
        int from = studiedQueue.IndexOf(source);
        int to = studiedQueue.IndexOf(target);
        if (from < 0 || to < 0)
            return;
        (studiedQueue[from], studiedQueue[to]) = (target, source);
        // Renumbering after the swap keeps the levels rising when both entries belong to one
        // science.
        updateScienceQueue();
    }

    /// <summary>
    /// Expects the key built by KeyOf, not the bare name that GetIndInQueue takes.
    /// </summary>
    public ScienceInfo? scienceByName(string key) => _sciencesMap.GetValueOrDefault(key);

    public bool IsScienceStudied(string name, int level) => IsScienceStudied(allSciences, name, level);

    public int ScienceStudiedLevel(string name) => ScienceStudiedLevel(allSciences, name);

    public int GetIndInQueue(string name) => studiedQueue.FindIndex(entry => entry.name == name);

    internal static string KeyOf(CommandData item) =>
        ScienceInfo.KeyOf((TreeScienceType)item.GetInt("category"), item.GetString("name"));

    /// <summary>A science that the catalogue lacks is logged and left out, so that the rest of the login goes on.</summary>
    static ScienceInfo? Known(IReadOnlyDictionary<string, ScienceInfo> sciences, CommandData item)
    {
        string key = KeyOf(item);
        if (sciences.TryGetValue(key, out var science))
            return science;
        DebugLog.Warning("Unknown science " + key + " is skipped");
        return null;
    }

    /// <summary>
    /// The level of a COMPLETED science is not counted yet: COMPLETED at level 3 gives 2, ACTIVATED
    /// at level 3 gives 3.
    /// </summary>
    static int StudiedLevel(ScienceInfo science) =>
        science.state == ScienceState.COMPLETED ? science.level - 1 : science.level;

    void StartResearch(ScienceInfo science)
    {
        // State and delay are set before studiedScience, whose setter notifies, and the
        // renumbering comes last because it starts from the new studiedScience.
        science.state = ScienceState.PROGRESSING;
        science.delay = 0;
        studiedScience = science;
        updateScienceQueue();
    }
}
