/*
 * Serves loading texts from two sources: the configured hint records, and localised texts whose
 * keys end in a number. The constructor replaces the static hint list, so the static getters
 * depend on a configuration having been built. The sequential getters advance their own counters,
 * which a newly loaded list does not reset.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The hints and waiting texts that the loading scene shows.</summary>
public class ConfigLoadingHints : BaseDataConfigInfo
{
    const string WaitingTextKey = "GAME_DOWNLOADING_NEW_CONTENT_";
    const int WaitingTextCount = 18;

    /// <summary>
    /// Starts at -1 because the getter increments before indexing. With three hints, successive
    /// calls use indexes 0, 1, 2, 2.
    /// </summary>
    static readonly SessionLocal<int> _newContentIndHeld = new(() => -1);
    static ref int _newContentInd => ref _newContentIndHeld.Ref;
    static readonly SessionLocal<int> _oldContentIndHeld = new();
    static ref int _oldContentInd => ref _oldContentIndHeld.Ref;

    public ConfigLoadingHints(CommandData data) =>
        LoadingHintsList = [.. data.OptionalRecordList("hints").Select(hint => new LoadingHint(hint))];

    static readonly SessionLocal<List<LoadingHint>> LoadingHintsListHeld = new(() => []);
    public static List<LoadingHint> LoadingHintsList
    {
        get => LoadingHintsListHeld.Value;
        private set => LoadingHintsListHeld.Value = value;
    }

    public static string GetRandomHint() =>
        LoadingHintsList.Count == 0 ? "" : LoadingHintsList[Dice.Range(0, LoadingHintsList.Count)].TextHint;

    /// <summary>The next hint in order; the last one stays.</summary>
    public static LoadingHint GetNewContentDownloadingHint() =>
        LoadingHintsList.Count == 0
            ? new LoadingHint()
            : LoadingHintsList[Math.Min(++_newContentInd, LoadingHintsList.Count - 1)];

    public static string GetNewContentForOldDownloadingHint()
    {
        // The suffix is not padded, so a counter of 3 asks for GAME_DOWNLOADING_NEW_CONTENT_3.
        var key = WaitingTextKey + ++_oldContentInd;
        if (QuorvaneLocalization.KeyExists(key))
            return QuorvaneLocalization.getValue(key);
        _oldContentInd = 1;
        return "";
    }

    /// <summary>
    /// Draws a suffix from 1 to 18, so WaitingTextCount must match the numbered localisation keys.
    /// </summary>
    public static string GetRandomNewContentForOldDownloadingHint() =>
        LoadingHintsList.Count == 0
            ? ""
            : QuorvaneLocalization.getValue(WaitingTextKey + Dice.Range(1, WaitingTextCount + 1));
}
