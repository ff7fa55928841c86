/*
 * Parses the "battlePresets" record into a table of battle rules by preset name. Constructing an
 * instance replaces both the session's table and its Instance; GetConfig then searches the static
 * table without going through the instance.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The named sets of battle rules.</summary>
public class BattlePresetsConfig : BaseDataConfigInfo
{
    public BattlePresetsConfig(CommandData data)
        : base(data)
    {
        var presets = data.GetCommandDataOrNull("battlePresets") ?? new CommandData();
        // The new dictionary is complete before it is assigned, so a preset that throws while
        // being read leaves the previous table in place.
        BattlePresetConfigsDictionary = presets
            .GetKeys()
            .ToDictionary(name => name, name => new BattlePresetConfig(presets.GetCommandData(name)));
        Instance = this;
    }

    static readonly SessionLocal<BattlePresetsConfig?> InstanceHeld = new();
    public static BattlePresetsConfig? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    static readonly SessionLocal<Dictionary<string, BattlePresetConfig>> BattlePresetConfigsDictionaryHeld = new(() =>
        []
    );
    public static Dictionary<string, BattlePresetConfig> BattlePresetConfigsDictionary
    {
        get => BattlePresetConfigsDictionaryHeld.Value;
        private set => BattlePresetConfigsDictionaryHeld.Value = value;
    }

    /// <summary>
    /// A null, empty or unknown preset name gives null.
    /// </summary>
    public static BattlePresetConfig? GetConfig(string? preset) =>
        string.IsNullOrEmpty(preset) ? null : BattlePresetConfigsDictionary.GetValueOrDefault(preset);
}
