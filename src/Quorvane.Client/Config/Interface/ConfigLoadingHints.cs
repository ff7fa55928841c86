using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The hints and waiting texts that the loading scene shows.</summary>
public class ConfigLoadingHints : BaseDataConfigInfo
{
    const string WaitingTextKey = "GAME_DOWNLOADING_NEW_CONTENT_";
    const int WaitingTextCount = 18;

    static int _newContentInd = -1;
    static int _oldContentInd;

    public ConfigLoadingHints(CommandData data) =>
        LoadingHintsList = [.. data.OptionalRecordList("hints").Select(hint => new LoadingHint(hint))];

    public static List<LoadingHint> LoadingHintsList { get; private set; } = [];

    public static string GetRandomHint() =>
        LoadingHintsList.Count == 0 ? "" : LoadingHintsList[Dice.Range(0, LoadingHintsList.Count)].TextHint;

    /// <summary>The next hint in order; the last one stays.</summary>
    public static LoadingHint GetNewContentDownloadingHint() =>
        LoadingHintsList.Count == 0
            ? new LoadingHint()
            : LoadingHintsList[Math.Min(++_newContentInd, LoadingHintsList.Count - 1)];

    public static string GetNewContentForOldDownloadingHint()
    {
        var key = WaitingTextKey + ++_oldContentInd;
        if (QuorvaneLocalization.KeyExists(key))
            return QuorvaneLocalization.getValue(key);
        _oldContentInd = 1;
        return "";
    }

    public static string GetRandomNewContentForOldDownloadingHint() =>
        LoadingHintsList.Count == 0
            ? ""
            : QuorvaneLocalization.getValue(WaitingTextKey + Dice.Range(1, WaitingTextCount + 1));
}
