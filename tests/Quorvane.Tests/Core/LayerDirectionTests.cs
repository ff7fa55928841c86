/*
 * Holds the client's folders to one direction: the lower folders may refer to no feature, and a
 * feature to just those features that the table Uses gives it. Each test asks a ClientSource for
 * the references that leave a set of folders. Some run on the tree as it stands, others on the
 * tree with one planted file, which proves that the search sees what it must. FeatureReferences
 * and Unlisted group a feature's references into pairs of folders and compare them with the table,
 * which is checked both ways: an unlisted use fails, and so does an entry that nothing uses.
 */
namespace Quorvane.Tests;

/// <summary>The client's lower folders refer to no feature folder: a feature hears from below through events and interfaces.</summary>
public class LayerDirectionTests
{
    /// <summary>
    /// Serves as both the folders searched and the folders that may be referred to. FeatureFolders
    /// takes a folder not named here for a feature, so a new lower folder must be added or its
    /// users will be reported.
    /// </summary>
    static readonly string[] Lower = ["Core", "Net", "Config", "Domain", "Interface"];

    /// <summary>
    /// Searches two folders, but AssertNoneLeave still allows targets in all of Lower, so a
    /// reference from Core to Domain passes.
    /// </summary>
    [Fact]
    public void The_core_and_the_network_refer_to_no_feature_folder() => AssertNoneLeave(["Core", "Net"]);

    [Fact]
    public void No_lower_folder_refers_to_a_feature_folder() => AssertNoneLeave(Lower);

    [Fact]
    public void An_upward_reference_is_named_by_file_line_and_type_and_a_comment_or_string_is_not()
    {
        const string planted = """
            using Quorvane.Client.Quests;

            namespace Quorvane.Client.Core;

            // QuestsController in a comment names nothing.
            static class Planted
            {
                const string Text = "QuestsController";

                static bool Any() => QuestsController.Instance != null;
            }
            """;
        var file = Path.Combine("Core", "Planted.cs");
        var source = ClientSource.Tree.With(file, planted);

        var upward = source.ReferencesLeaving(Lower, Lower, onlyFile: file);

        // Single also fails on a second result, so it proves that the comment and the string were
        // passed over.
        var reference = Assert.Single(upward);
        Assert.Equal(
            (file, 10, "Quorvane.Client.Quests.QuestsController", "Quests"),
            (reference.File, reference.Line, reference.Type, reference.DeclaredIn)
        );
    }

    [Fact]
    public void A_feature_s_extension_member_used_below_is_an_upward_reference()
    {
        const string planted = """
            using Quorvane.Client.Domain;
            using Quorvane.Client.Net;
            using Quorvane.Client.Oort;

            namespace Quorvane.Client.Domain;

            static class Planted
            {
                static void Read(RadarModel radar, CommandData data)
                {
                    radar.RegisterAsteroidRecords();
                    _ = RadarModel.DeserializeRadar(1, data, 0);
                }
            }
            """;
        var file = Path.Combine("Domain", "Planted.cs");
        var source = ClientSource.Tree.With(file, planted);

        var upward = source.ReferencesLeaving(Lower, Lower, onlyFile: file);

        Assert.Equal(
            [(11, "Quorvane.Client.Oort.RadarModelUpdates"), (12, "Quorvane.Client.Oort.RadarModelUpdates")],
            upward.Select(reference => (reference.Line, reference.Type))
        );
    }

    [Fact]
    public void A_feature_refers_to_no_feature_but_those_it_uses_and_every_use_is_still_made()
    {
        var source = ClientSource.Tree;
        // Asked before the references are read, so that errors in the features' code show as such
        // and not as a puzzling difference from the table.
        Assert.Empty(source.ErrorsIn(FeatureFolders(source)));

        var found = FeatureReferences(source).ToList();
        // Flattens the table to pairs and takes away those that some reference makes. If nothing
        // in Trade referred to Quests any more, the pair (Trade, Quests) would be left over and
        // reported.
        var unused = Uses.SelectMany(entry => entry.Value.Select(to => (From: entry.Key, To: to)))
            .Except(found.Select(reference => (From: FolderOf(reference), To: reference.DeclaredIn)))
            .Select(pair => $"{pair.From} no longer uses {pair.To}: take it out of the table");
        // Both kinds of mismatch go into one list, so a single run shows all that the table needs.
        var wrong = Unlisted(found).Concat(unused).ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void A_reference_to_a_feature_that_the_table_does_not_give_is_named_with_its_pair()
    {
        // Scenery has no entry in the table at all, so this also covers the case where Unlisted
        // finds no key: whatever feature Scenery uses is then reported.
        const string planted = """
            using Quorvane.Client.Trade;

            namespace Quorvane.Client.Scenery;

            static class Planted
            {
                static bool Any() => AuctionService.instance != null;
            }
            """;
        var file = Path.Combine("Scenery", "Planted.cs");
        var source = ClientSource.Tree.With(file, planted);

        var unlisted = Unlisted(FeatureReferences(source, onlyFile: file));

        // The part after "the first of 1: " is the reference's own text form, so a change to how a
        // Reference prints breaks this and the next test.
        Assert.Equal(
            [
                $"Scenery uses Trade, which the table doesn't give; the first of 1: {file}:7: Quorvane.Client.Trade.AuctionService (in Trade)",
            ],
            unlisted
        );
    }

    [Fact]
    public void A_member_reached_through_another_type_s_value_refers_to_the_type_that_declares_it()
    {
        const string planted = """
            using Quorvane.Client.Core;
            using Quorvane.Client.Oort;

            namespace Quorvane.Client.Scenery;

            static class Planted
            {
                static int Captains() =>
                    OortView2.Instance.OrNull()?.SelectedAsteroid?.AsteroidModel is { BaseModel: { } record }
                        ? record.GetCapsOnBase().Count
                        : 0;
            }
            """;
        var file = Path.Combine("Scenery", "Planted.cs");
        var source = ClientSource.Tree.With(file, planted);

        var unlisted = Unlisted(FeatureReferences(source, onlyFile: file));

        Assert.Contains(
            $"Scenery uses Diplomacy, which the table doesn't give; the first of 1: {file}:10: Quorvane.Client.Diplomacy.DiplomacyBaseInfo (in Diplomacy)",
            unlisted
        );
    }

    [Fact]
    public void A_type_that_comes_through_a_return_value_is_used_though_the_file_never_names_it()
    {
        const string planted = """
            using Quorvane.Client.Base;

            namespace Quorvane.Client.Oort;

            static class Planted
            {
                static object? Cannon() => CommonResourceContainer.CreateStarbaseDestroyedWeaponObject();

                static bool Any()
                {
                    var cannon = CommonResourceContainer.CreateStarbaseWeapon(0, false, false);
                    return cannon != null;
                }
            }
            """;
        var file = Path.Combine("Oort", "Planted.cs");
        var source = ClientSource.Tree.With(file, planted);

        // Filters on Battle because the calls also refer to CommonResourceContainer itself, and
        // removes repeats because one line can hold several references to the same feature.
        var lines = FeatureReferences(source, onlyFile: file)
            .Where(reference => reference.DeclaredIn == "Battle")
            .Select(reference => reference.Line)
            .Distinct();

        Assert.Equal([7, 11, 12], lines);
    }

    /// <summary>Each pair of features that the references make and the table doesn't give, with its first reference.</summary>
    static IEnumerable<string> Unlisted(IEnumerable<ClientSource.Reference> references) =>
        references
            .GroupBy(reference => (From: FolderOf(reference), To: reference.DeclaredIn))
            .Where(pair => !(Uses.TryGetValue(pair.Key.From, out var uses) && uses.Contains(pair.Key.To)))
            .Select(pair =>
                $"{pair.Key.From} uses {pair.Key.To}, which the table doesn't give; the first of {pair.Count()}: {pair.First()}"
            );

    /// <summary>
    /// The features that each feature refers to, where the one plainly calls on the other: the architecture page's
    /// table of what uses what. The start-up wiring refers to them all and is no feature.
    /// </summary>
    static readonly Dictionary<string, string[]> Uses = new()
    {
        ["Arena"] = ["Base", "Battle", "Fleet", "Generals", "Social", "Trade"],
        ["Base"] = ["Battle", "Buffs", "Diplomacy", "Fleet", "Scenery", "Social", "Trade"],
        ["Battle"] = ["Diplomacy", "Generals", "Profile", "Quests", "Scenery", "Social", "Trade"],
        ["Buffs"] = ["Generals", "Quests", "Trade"],
        ["DevTools"] =
        [
            "Arena",
            "Base",
            "Battle",
            "Diplomacy",
            "Generals",
            "Login",
            "Missions",
            "Oort",
            "Profile",
            "Quests",
            "Scenery",
            "Social",
            "Trade",
        ],
        ["Diplomacy"] = ["Arena", "Buffs", "Fleet", "Trade"],
        ["Fleet"] = ["Battle", "Buffs", "Quests", "Trade"],
        ["Generals"] = ["Base", "Fleet", "Quests", "Trade"],
        ["Login"] =
        [
            "Arena",
            "Base",
            "Battle",
            "Diplomacy",
            "Generals",
            "Missions",
            "Oort",
            "Profile",
            "Quests",
            "Scenery",
            "Social",
            "Trade",
        ],
        ["Missions"] = ["Arena", "Base", "Battle", "Diplomacy", "Generals", "Oort", "Profile", "Quests", "Trade"],
        ["Oort"] = ["Base", "Diplomacy", "Fleet", "Generals", "Profile", "Scenery", "Trade"],
        ["Profile"] = ["Diplomacy", "Fleet", "Generals", "Quests", "Trade"],
        ["Quests"] = ["Arena", "Base", "Diplomacy", "Oort", "Social", "UI"],
        ["Social"] = ["Diplomacy", "Profile", "Trade"],
        ["Trade"] = ["Quests"],
        ["UI"] =
        [
            "Arena",
            "Base",
            "DevTools",
            "Diplomacy",
            "Fleet",
            "Generals",
            "Missions",
            "Oort",
            "Profile",
            "Scenery",
            "Social",
            "Trade",
        ],
    };

    /// <summary>
    /// Reads the folders from disk, so a new one becomes a feature without a change here and its
    /// uses must then be in the table. Build output, the start-up wiring and the lower folders are
    /// left out. Ordinal order keeps the failure text the same on each machine.
    /// </summary>
    static string[] FeatureFolders(ClientSource source) =>
        [
            .. Directory
                .EnumerateDirectories(source.Root)
                .Select(Path.GetFileName)
                .OfType<string>()
                .Where(folder => folder is not ("obj" or "bin" or "Startup") && !Lower.Contains(folder))
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Asks for one feature at a time, because the folders allowed differ: its own, the lower ones
    /// and Startup. What remains is a reference from one feature to another. The sequence is lazy,
    /// so a caller that reads it twice should make a list first, or the search runs again.
    /// </summary>
    static IEnumerable<ClientSource.Reference> FeatureReferences(ClientSource source, string? onlyFile = null) =>
        FeatureFolders(source)
            .SelectMany(feature => source.ReferencesLeaving([feature], [.. Lower, feature, "Startup"], onlyFile));

    /// <summary>
    /// The first part of the file's path is its folder: "Scenery/Planted.cs" gives "Scenery". Both
    /// separators are split on, so the result doesn't depend on the platform's own.
    /// </summary>
    static string FolderOf(ClientSource.Reference reference) => reference.File.Split('/', '\\')[0];

    /// <summary>
    /// The folders given are searched, while the targets allowed are always those of Lower. The
    /// errors are looked at first, as in the features' test.
    /// </summary>
    static void AssertNoneLeave(string[] folders)
    {
        var source = ClientSource.Tree;
        Assert.Empty(source.ErrorsIn(folders));

        var upward = source.ReferencesLeaving(folders, Lower);

        // Lists every reference found and not just the first, so that a move of code can be put
        // right in one go.
        Assert.True(
            upward.Count == 0,
            $"{upward.Count} references from a lower folder to a feature:\n{string.Join("\n", upward)}"
        );
    }
}
