/*
 * Maps preset names to the looks of quest battles and bots, and knows which ships must not be
 * rotated. The constructor publishes itself as the session's Instance, which
 * GetDecorationsByBattlePreset reads, so it has to run first. A battle without its own entry falls
 * back to a default look, whereas a bot without one gives null.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How preset battles and their bots look.</summary>
public class BattleVisualizationConfig : BaseDataConfigInfo
{
    readonly OrderedDictionary<string, BotPresetVisualization> _botPresetVisualizations = [];
    readonly OrderedDictionary<string, QuestBattleVisualization> _questBattleVisualizations = [];
    readonly QuestBattleVisualization? _defaultVisualization;
    readonly List<ShipType> _notRotatableShips = [];

    public BattleVisualizationConfig(CommandData? data)
    {
        // Set before the null check, so a missing document still yields an instance, with empty
        // tables and no default look.
        Instance = this;
        if (data is null)
            return;
        _botPresetVisualizations = data.RecordOrEmpty("BotPresets").MapRecords(bot => new BotPresetVisualization(bot));
        _questBattleVisualizations = data.RecordOrEmpty("QuestBattles")
            .MapRecords(battle => new QuestBattleVisualization(battle));
        // An empty record makes every field take its default: no background, and all dreadnoughts
        // banned.
        _defaultVisualization = new QuestBattleVisualization(new CommandData());
        _notRotatableShips = MemberNames.Known<ShipType>(data.OptionalTextList("NotRotatableShips"));
        ShowSelectShip = data.GetBool("ShowSelectShip", false);
    }

    static readonly SessionLocal<BattleVisualizationConfig> InstanceHeld = new();
    public static BattleVisualizationConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public bool ShowSelectShip { get; set; }

    /// <summary>
    /// The empty string also covers an instance built from a null document, which has no default
    /// look to fall back on.
    /// </summary>
    public static string GetDecorationsByBattlePreset(string? presetName) =>
        Instance.GetBattleVisualization(presetName)?.DecorationsName ?? "";

    public bool IsShipRotatable(ShipType ship) => !_notRotatableShips.Contains(ship);

    public BotPresetVisualization? GetBotPresetVisualization(string? presetName) =>
        string.IsNullOrEmpty(presetName) ? null : _botPresetVisualizations.GetValueOrDefault(presetName);

    /// <summary>
    /// An empty name and an unknown one end alike, in the default look.
    /// </summary>
    public QuestBattleVisualization? GetBattleVisualization(string? presetName) =>
        string.IsNullOrEmpty(presetName)
            ? _defaultVisualization
            : _questBattleVisualizations.GetValueOrDefault(presetName) ?? _defaultVisualization;
}
