namespace Quorvane.Tests;

/// <summary>The client's lower folders refer to no feature folder: a feature hears from below through events and interfaces.</summary>
public class LayerDirectionTests
{
    static readonly string[] Lower = ["Core", "Net", "Config", "Domain"];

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

    static void AssertNoneLeave(string[] folders)
    {
        var source = ClientSource.Tree;
        Assert.Empty(source.ErrorsIn(folders));

        var upward = source.ReferencesLeaving(folders, Lower);

        Assert.True(
            upward.Count == 0,
            $"{upward.Count} references from a lower folder to a feature:\n{string.Join("\n", upward)}"
        );
    }
}
