/*
 * Checks that the shipped configuration documents agree with each other once the client has loaded
 * them. Every test gets its own ConfigRig, whose download fills the static Instance objects that
 * the queries below read. The tests then follow names from one document to another: required
 * sciences, ships, skills, weapons, cards and localization keys. A failure therefore usually
 * points at a document, not at the loading code.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Tests;

public sealed class ShippedRulesTests : IDisposable
{
    readonly ConfigRig _rig = new();

    /// <summary>
    /// Download is true only if the completion event came exactly once. Asserting it here fails a
    /// test at once, before it can read configs that are missing or half loaded.
    /// </summary>
    public ShippedRulesTests() => Assert.True(_rig.Download());

    static IEnumerable<SkillConfigInfo> Skills =>
        Enum.GetValues<TreeSkillCategory>()
            .SelectMany(tree => SkillConfig.Instance.GetSkillsByCategory(tree).skillConfigs.Values);

    static IEnumerable<ScienceConfigInfo> Sciences =>
        ScienceConfig.Instance.allSciences.Values.Select(science => science.config!);

    static IEnumerable<EnhancementConfigInfo> Cards =>
        [.. OfficerConfigInfo.Instances, .. ImproveConfigInfo.Instances, .. ArtifactConfigInfo.Instances];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Every_kind_loads_without_a_complaint()
    {
        // The logged lines are passed as the message, so a failure shows what the loader
        // complained of.
        Assert.True(_rig.Problems.Count == 0, string.Join('\n', _rig.Problems));
        // A kind that vanished without a log line would pass the check above, so the count is
        // pinned too and has to change with the number of kinds.
        Assert.Equal(74, ConfigController.Instance.DownloadedConfigsCount());
    }

    [Fact]
    public void Whatever_a_rule_names_exists()
    {
        // The requirements come from science levels, asteroid movement, guilds and lord levels.
        // Each is cut down to a name and a level so that they can be joined into one sequence.
        var required = Sciences
            .SelectMany(science => science.levels)
            .SelectMany(level => level.requirements)
            .Append(OortCloudConfig.Instance.scienceRequirementForAsteroidMovement)
            .Select(science => (science.name, science.level))
            .Concat(
                UserConfig
                    .Instance.Guilds.SelectMany(guild => guild.Sciences)
                    .Concat(
                        ConfigLord.LevelDictionary.Values.SelectMany(level =>
                            level.Requirements.ScienceRequirementsList
                        )
                    )
                    .Select(science => (science.name, science.level))
            );
        // Levels count from 1, so a need for level 3 is met by a science with three or more
        // entries in its levels.
        Assert.All(
            required,
            need =>
                Assert.Contains(Sciences, science => science.name == need.name && science.levels.Count >= need.level)
        );
        // Two sciences given the same position would be drawn over each other.
        Assert.Distinct(Sciences.Select(science => SciencesVisualizationConfig.Instance.GetPos(science.name)));

        Assert.All(
            Skills.Where(skill => skill.ShipConfig is not null),
            skill =>
            {
                // The name carries the number of the default ship type: a type numbered 7 needs
                // the skill PILOT_SKILL_7.
                Assert.Equal($"PILOT_SKILL_{(int)skill.ShipConfig!.DefaultShipType}", skill.Name);
                Assert.NotNull(ShipsConfig.Instance.GetShipConfig(skill.ShipConfig.DefaultShipType));
                Assert.NotNull(ShipsConfig.Instance.GetShipConfig(skill.ShipConfig.PremiumShipType));
            }
        );
        Assert.All(
            ConfigGeneralPresets
                .Instance.Presets.Values.SelectMany(preset => preset.LearnedSkillsByType.Values)
                .SelectMany(tree => tree),
            skill => Assert.NotNull(skill.GetConfig())
        );
        Assert.All(
            Entity.ReturnAllEntityTypeByCategory(EntityCategory.Shell),
            shell => Assert.True(WeaponConfig.Instance.GetConfigExists(shell))
        );
        // Comparing by reference catches a name used by two cards, even of different kinds: the
        // key leads to one of them, and the other fails.
        Assert.All(Cards, card => Assert.Same(card, ConfigController.Instance.enhancementConfigByKey(card.name)));
        Assert.DoesNotContain(EntityType.None, MarketConfig.Instance.lotConfigs.Keys);
    }

    [Fact]
    public void Everything_has_its_texts()
    {
        var buffs = Sciences
            .SelectMany(science => science.levels)
            .SelectMany(level => level.BuffsConfig)
            .Concat(Skills.SelectMany(skill => skill.Levels).SelectMany(level => level.BuffsConfig))
            .Concat(Cards.SelectMany(card => card.BuffsConfig))
            .ToList();
        // Each subject here needs both a title and a description; ships and statistics categories,
        // added below, need just one of the two.
        string[] subjects =
        [
            .. buffs.Select(buff => $"predicate_{buff.FullPredicate}"),
            .. Sciences.Select(science => $"sciences_{science.name}"),
            .. Skills.Select(skill => $"skills_{skill.Name}"),
            .. OfficerConfigInfo.Instances.Select(card => $"officers_{card.name}"),
            .. ImproveConfigInfo.Instances.Select(card => $"improves_{card.name}"),
            .. ArtifactConfigInfo.Instances.Select(card => $"artifacts_{card.name}"),
        ];
        var keys = subjects
            .SelectMany(subject => (string[])[subject + "_title", subject + "_description"])
            .Concat(ShipsConfig.Instance.Ships.Keys.Select(ship => $"ships_{ship}_description"))
            .Concat(buffs.Select(buff => $"statistics_{buff.statisticsCategory!.name}_title"));

        // The key is also the message, so a failure names the missing text.
        Assert.All(keys, key => Assert.True(QuorvaneLocalization.KeyExists(key), key));
    }

    [Fact]
    public void Every_figure_in_a_weapon_description_has_a_value()
    {
        // The description is asked for on behalf of the current player, so there has to be one
        // first.
        PlayerModel.Reset("ANNA");

        // The pattern finds an untranslated WEAPONS_ key, a placeholder still in braces, and a
        // figure that is empty or a lone 0 between its tags: "]0[-]" matches, "]10[-]" does not.
        Assert.All(
            Entity.ReturnAllEntityTypeByCategory(EntityCategory.Shell),
            shell =>
                Assert.DoesNotMatch(
                    @"WEAPONS_|[{}]|\]0?\[-\]",
                    WeaponVisualizationConfig.GetWeaponDescription(shell, -1, -1, false, PlayerModel.Current.Id, null)
                )
        );
    }
}
