using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The named sets of battle rules.</summary>
public class BattlePresetsConfig : BaseDataConfigInfo
{
    public BattlePresetsConfig(CommandData data)
        : base(data)
    {
        var presets = data.GetCommandDataOrNull("battlePresets") ?? new CommandData();
        BattlePresetConfigsDictionary = presets
            .GetKeys()
            .ToDictionary(name => name, name => new BattlePresetConfig(presets.GetCommandData(name)));
        Instance = this;
    }

    public static BattlePresetsConfig? Instance { get; private set; }

    public static Dictionary<string, BattlePresetConfig> BattlePresetConfigsDictionary { get; private set; } = [];

    public static BattlePresetConfig? GetConfig(string? preset) =>
        string.IsNullOrEmpty(preset) ? null : BattlePresetConfigsDictionary.GetValueOrDefault(preset);
}
