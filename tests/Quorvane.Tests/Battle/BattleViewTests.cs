/*
 * Checks what the battle's views and windows compute, without starting a game: records are parsed
 * or components are built on bare scene objects, given only the fields a test needs, and their
 * results are read. Record, Participant and Result build the battle results, whose tests first
 * call LoadExperienceFactors. The minimap, nuke and camera tests initialise their component by
 * hand and then read positions, sizes and times. The configuration, display size, language,
 * hotkeys and minimap items are static, so a test that relies on them sets them up itself.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

/// <summary>The battle's views and windows: results, minimap, nukes and hotkeys.</summary>
public class BattleViewTests
{
    static CommandData Record(string json) => CommandDataConverter.FromWholeJsonString(json, "test")!;

    /// <summary>
    /// The object is built only for its effect and then discarded: the constructor leaves the
    /// factors where the players of a result look them up. Call it before building a result.
    /// </summary>
    static void LoadExperienceFactors() =>
        _ = new ConfigLordExperience(
            Record(
                """
                {"training": {"interval": 60000, "pricePerInterval": {"countables": {"DEUTERIUM": 2}}, "intervalsMaxCount": 30},
                 "timedExperiences": [],
                 "experiences": {"TRAINING": {"factor": 1, "base": 40, "multiplier": 10}, "DEFAULT": {"factor": 1},
                                 "ARENA_WON_SURVIVED_WITH_GAMER": {"factor": 2}}}
                """
            )
        );

    /// <summary>
    /// Writes one player's entry of a result. The ship name is left out of the JSON altogether when
    /// null, which makes the player a human; a name such as Drone marks an alien. The factor is the
    /// record's code for an experience kind, not the multiplier itself.
    /// </summary>
    static string Participant(
        string name,
        string team,
        bool win,
        string? shipName = null,
        int exp = 0,
        int factor = 0
    ) =>
        $$"""{"username": "{{name}}", "teamName": "{{team}}", "isWin": {{(win ? "true" : "false")}}, "exp": {{exp}}, "expFactor": {{factor}}, "lordType": "WARRIOR"{{(shipName == null ? "" : $", \"shipName\": \"{shipName}\"")}}}""";

    static BattleResultModel Result(params string[] participants) =>
        new(Record($$"""{"battleId": "b", "type": 1, "reward": {}, "data": [{{string.Join(",", participants)}}]}"""));

    [Fact]
    public void Results_list_the_winners_first_then_humans_and_else_keep_the_record_order()
    {
        LoadExperienceFactors();
        var won = Result(
            Participant("BOT1", "red", false, shipName: "Drone"),
            Participant("ANN", "red", false),
            Participant("BOT2", "blue", true, shipName: "Drone"),
            Participant("BEN", "blue", true)
        );
        // The record's blue team is Alpha on the client. Among its winners the human BEN precedes
        // the drone BOT2, though he comes later in the record, and the losers follow in the same
        // manner.
        Assert.Equal(UserTeam.Alpha, won.WinnerTeam);
        Assert.Equal(["BEN", "BOT2", "ANN", "BOT1"], won.Players.Select(player => player.LordName));

        // Without a winner the comparison orders nothing; the sort must neither throw nor shuffle.
        var drawn = Result(
            Participant("BOT1", "red", false, shipName: "Boss of the belt"),
            Participant("ANN", "red", false),
            Participant("BEN", "blue", false),
            Participant("BOT2", "blue", false, shipName: "Drone")
        );
        Assert.Equal(UserTeam.NoTeam, drawn.WinnerTeam);
        // Humans still come ahead of the aliens, and within each group the record's order holds:
        // BOT1, ANN, BEN, BOT2 becomes ANN, BEN, BOT1, BOT2.
        Assert.Equal(["ANN", "BEN", "BOT1", "BOT2"], drawn.Players.Select(player => player.LordName));
        // The third player is BOT1, whose ship name starts with Boss: he counts as a boss and as
        // an alien at once.
        Assert.True(drawn.Players[2].IsBoss);
        Assert.True(drawn.Players[2].IsArenaAlien);
    }

    /// <summary>The player's own row is the one named as he is: no one is logged in here, so the empty name.</summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void A_result_reads_as_a_victory_or_defeat_only_when_a_side_won(
        bool ownSideWon,
        bool otherSideWon,
        bool victory,
        bool defeat
    )
    {
        LoadExperienceFactors();
        var result = Result(
            Participant("", "blue", ownSideWon),
            Participant("VEGA", "blue", ownSideWon, shipName: "Drone"),
            Participant("BOT", "red", otherSideWon, shipName: "Drone")
        );

        // When neither side won, both flags must be false, so a draw is not read as a defeat
        // merely because the player did not win.
        Assert.Equal((victory, defeat), BattleResultView.Outcome(result));
    }

    /// <summary>
    /// A free-for-all has no teams: its result names the one who won, where a team battle names the team; the players
    /// of a deathmatch against aliens who won it side by side are no one winner.
    /// </summary>
    [Theory]
    [InlineData(0, false, "ANN wins")]
    [InlineData(0, true, "Blue team wins")]
    [InlineData(1, false, "Blue team wins")]
    public void The_winner_is_the_winning_team_or_in_a_free_for_all_the_winning_player(
        int type,
        bool mateWon,
        string shown
    )
    {
        LoadExperienceFactors();
        AppGlobalVariables.ClientLanguage = "EN";
        QuorvaneLocalization.addLanguage(
            "EN",
            """{"ARENA_BATTLE_RESULT_WINNER": "{0} wins", "ARENA_BATTLE_RESULT_ALPHA": "Blue team wins"}""",
            "result"
        );
        var result = new BattleResultModel(
            Record(
                $$"""
                {"battleId": "b", "type": {{type}}, "reward": {}, "data": [
                  {{Participant("BOT", "red", false, shipName: "Drone")}}, {{Participant("ANN", "blue", true)}},
                  {{Participant("VEGA", "blue", mateWon)}}]}
                """
            )
        );

        // Type 0 with ANN as the one winner gives her name. With VEGA winning too there is no
        // single winner, so the team is named, and type 1 names the team even when only one of its
        // players is marked as winning.
        Assert.Equal(shown, BattleResultView.WinnerText(result));
    }

    [Fact]
    public void Experience_shows_its_factor_apart_unless_it_is_one()
    {
        LoadExperienceFactors();
        var player = Result(Participant("ANN", "blue", true, exp: 300, factor: 1)).Players[0];

        // The record's code 1 stands for a kind whose factor in the table is 2. The 300 points
        // already include it, so the row shows 300 / 2 = 150 and the factor beside it. A factor of
        // 1.005 is near enough to one to be left out.
        Assert.Equal(2, player.ExpFactor);
        Assert.Equal("150X2", BattleResultPlayerView.ExperienceText(player.AddedExp, player.ExpFactor));
        Assert.Equal("300", BattleResultPlayerView.ExperienceText(300, 1.005f));
    }

    [Fact]
    public void A_rows_shells_count_every_spent_shell_but_the_basic_gun_moves_shields_and_unknown_names()
    {
        LoadExperienceFactors();
        ShellConfig.Init();
        var label = new SceneObject("Shells").Add<LabelWidget>();
        // Only this label is wired up, so Show has to cope with the row's other fields being
        // unset.
        var row = new SceneObject("Row").Add<BattleResultPlayerView>(view => view._spentShells = label);
        var record = Record(
            """
            {"battleId": "b", "type": 1, "reward": {}, "data": [{"username": "ANN", "teamName": "blue",
             "usedWeapons": {"BAZOOKA": 6, "MOVE": 3, "SHIELD": 1, "NUKE": 4, "HEALER": 2, "NOT_A_WEAPON": 9, "NOR_THIS": 9}}]}
            """
        );

        row.Show(new BattleResultModel(record).Players[0]);

        // All seven entries together make 34. The two unknown names, with nine each, cannot be
        // part of the 6 shown, and they must not make the reading fail either.
        Assert.Equal("6", label.Text);
    }

    [Fact]
    public void The_minimap_fits_the_field_and_places_ships_from_its_lower_right_corner()
    {
        var holder = new SceneObject("Minimap");
        var (border, items) = (holder.AddChild("Border").Transform, holder.AddChild("Items").Transform);
        border.LocalScale = new Vector3(300, 120, 1);
        var map = holder.Add<MiniMapView>(view =>
            (view._borders, view._itemsRoot, view._viewShipTemplate, view._viewBossTemplate) = (
                border,
                items,
                new SceneObject("Ship icon"),
                new SceneObject("Boss icon")
            )
        );

        map.InitTransforms(3000, 900);

        // The frame offers 300 by 120 for a field of 3000 by 900. The width allows a scale of 0.1
        // and the height 0.133; the smaller one is used for both, so the frame shrinks to 300 by
        // 90.
        Assert.Equal(new Vector3(300, 90, 1), border.LocalScale);
        // Zero on the map is the lower right corner, so x runs from -300 to 0: 1500 * 0.1 - 300 =
        // -150, while y is simply 450 * 0.1 = 45.
        Assert.Equal(new Vector2(-150, 45), map.WorldToMiniMap(new Vector2(1500, 450)));
        MiniMapController.AddItem(7, ShipType.SCOUT, false, UserTeam.Beta, new(1500, 450, 0), Vector3.UnitY);
        // A second item with id 7 is ignored. The icon checked below keeps the first one's place
        // and its heading of 90 degrees, where this one would have stood in the corner at 0
        // degrees.
        MiniMapController.AddItem(7, ShipType.STARBASE, false, UserTeam.Beta, new(0, 0, 0), Vector3.UnitX);
        Assert.Single(MiniMapController.Items);
        var icon = MiniMapView.GetViewByItem(MiniMapController.GetItemById(7)!)!.View.Transform;
        Assert.Equal(new Vector3(-150, 45, 0), icon.LocalPosition);
        Assert.Equal(90, icon.LocalEuler.Z, 0.01f);
    }

    [Theory]
    [InlineData(100, 0.5f, 60, 200, new float[] { 10, 20, 30 }, 600)]
    [InlineData(20, 0.5f, 60, 200, new float[] { 10 }, 200)]
    public void A_mega_nuke_grows_by_its_value_every_delay_until_its_radius(
        int radius,
        float speed,
        int value,
        int delay,
        float[] scales,
        float timeToLive
    )
    {
        var nuke = new SceneObject("Mega nuke").Add<MegaNuke>();

        nuke.Init(Vector2.Zero, radius, speed, value, delay);

        // The stored radiuses are 30, 60 and 90, three times the scales listed; a further step of
        // 120 would pass the limit of 100. With a limit of 20 even the first step is too large,
        // yet it is kept, so the nuke is still seen.
        Assert.Equal(scales, nuke._radiuses.Select(step => step / 3));
        // The first step shows at once and each later one a delay after the last. The last step
        // also lasts a full delay, so three steps of 200 live for 600.
        Assert.Equal(Enumerable.Range(0, scales.Length).Select(step => (float)step * delay), nuke._times);
        Assert.Equal(timeToLive, nuke._timeToLive);
    }

    [Fact]
    public void A_small_nuke_reaches_half_its_radius_at_once_and_the_whole_half_way()
    {
        var nuke = new SceneObject("Mini nuke").Add<MiniMegaNuke>();

        nuke.Init(Vector2.Zero, 101, 0.1f, 0, 0);

        Assert.Equal(1.01f, nuke._timeToLive, 0.0001f);
        // Half of 101 is cut to the whole number 50. The full radius comes at 0.505, half of the
        // 1.01 that the nuke lives.
        Assert.Equal([50f, 101f], nuke._radiuses);
        Assert.Equal(0.505f, nuke._times[1], 0.0001f);
    }

    [Fact]
    public void A_hotkey_moves_to_its_new_slot_and_labels_drop_the_digit_prefix()
    {
        ShootingHotkeys.Init();
        Assert.Equal(Key.Q, ShootingHotkeys.GetHotkeysBySlot(3));

        // Q belongs to slot 3 at first. A key serves one slot at a time, so giving it to slot 0
        // leaves slot 3 with none.
        ShootingHotkeys.SetHotkeysForSlot(Key.Q, 0);

        Assert.Equal(Key.Q, ShootingHotkeys.GetHotkeysBySlot(0));
        Assert.Equal(Key.None, ShootingHotkeys.GetHotkeysBySlot(3));
        // Initialising again must keep the player's change instead of bringing back Q on slot 3.
        ShootingHotkeys.Init();
        Assert.Equal(Key.None, ShootingHotkeys.GetHotkeysBySlot(3));
        Assert.Equal("1", ShootingHotkeys.LabelOf(Key.Digit1));
        Assert.Equal("", ShootingHotkeys.LabelOf(Key.None));
    }

    /// <summary>The far third of the zoom leaves the edges unsmoothed, where a ship is a few pixels across.</summary>
    [Fact]
    public void The_battle_camera_zooms_between_its_depths_and_keeps_the_field_and_a_border_in_view()
    {
        (BattleConfig.Instance.SceneWidth, BattleConfig.Instance.SceneHeight) = (3000, 900);
        var holder = new SceneObject("Battle camera");
        holder.Add<Camera>(camera => camera.ViewAngle = 45);
        var controller = holder.Add<BattleCameraController>(camera =>
            (camera._cameraTransform, camera._zoomButtonScrollAmount) = (holder.Transform, 50)
        );
        controller.InitCameraZoom();

        // The depth runs from -600 to -200, so eight presses of 50 cross it; twenty also show that
        // the zoom stops at its limit.
        for (var press = 0; press < 20; press++)
            controller.OnZoomOutPressed();
        var far = holder.Transform.Position;
        var roughFar = holder.Get<RoughEdges>()!.Enabled;
        // Four presses lead from -600 to about -400. The far third ends near -467, so the edges
        // are smoothed again by then.
        for (var press = 0; press < 4; press++)
            controller.OnZoomInPressed();
        var roughThird = holder.Get<RoughEdges>()!.Enabled;
        for (var press = 0; press < 16; press++)
            controller.OnZoomInPressed();

        Assert.Equal(-600, far.Z);
        Assert.Equal(-200, holder.Transform.Position.Z);
        Assert.Equal((true, false, false), (roughFar, roughThird, holder.Get<RoughEdges>()!.Enabled));
        // The view angle of 45 degrees spans the height, so half of it at a distance of 600 is 600
        // * tan 22.5, about 249; the width follows from the display's shape. The camera began at
        // the field's corner and is pushed in until its view reaches just 150 beyond the edge,
        // which puts y at about 99.
        var halfWidth = (float)Display.Width / Display.Height * 600 * MathF.Tan(22.5f * MathF.PI / 180);
        Assert.Equal(halfWidth - 150, far.X, 0.5f);
        Assert.Equal(600 * MathF.Tan(22.5f * MathF.PI / 180) - 150, far.Y, 0.5f);
    }

    /// <summary>
    /// With the game's own reach, the camera fully zoomed out shows the whole field, wherever it stood, on the wide
    /// screens the game is played on, so that no rival can fire from outside every view; and it stays there, where a
    /// view taller than the field once flipped between two places at every frame.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0, 450)]
    [InlineData(1280, 800, 3000, 0)]
    [InlineData(1920, 1080, 1500, 900)]
    [InlineData(1280, 720, 200, 450)]
    [InlineData(2560, 1440, 2900, 100)]
    public void Fully_zoomed_out_the_battle_camera_frames_the_whole_field_and_holds_still(
        int width,
        int height,
        float x,
        float y
    )
    {
        // The display's shape decides how much of the width is seen, so it is set before the
        // camera is built.
        Display.Resize(width, height);
        (BattleConfig.Instance.SceneWidth, BattleConfig.Instance.SceneHeight) = (3000, 900);
        var holder = new SceneObject("Battle camera");
        var camera = holder.Add<Camera>();
        var controller = holder.Add<BattleCameraController>(limits =>
        {
            (limits._cameraTransform, limits._zoomButtonScrollAmount) = (holder.Transform, 150);
            (limits._maxZoomPos, limits._maxZoomPosMobile) = (-2400, -2400);
        });
        // The intro's wide angle has narrowed to the working one.
        camera.ViewAngle = 45;
        controller.InitCameraZoom();
        controller.CenterCameraOn(new Vector3(x, y, 0));

        // Thirty presses of 150 make 4500, more than the whole reach of 2400. From there half the
        // view is about 994 high, and at 1280 by 800 about 1590 wide, only just more than half of
        // the 3000 field.
        for (var press = 0; press < 30; press++)
            controller.OnZoomOutPressed();
        var far = holder.Transform.Position;
        // One press more at the limit must leave the camera exactly where it is.
        controller.OnZoomOutPressed();

        Assert.Equal(far, holder.Transform.Position);
        // The ships' plane lies at z = 0. In viewport coordinates the screen runs from 0 to 1 both
        // ways, so a corner outside that range is out of sight.
        foreach (var corner in new[] { Vector3.Zero, new(3000, 0, 0), new(0, 900, 0), new(3000, 900, 0) })
        {
            var at = camera.ToViewport(corner);
            Assert.True(at.X is >= 0 and <= 1 && at.Y is >= 0 and <= 1, $"the corner {corner} at {at} of the screen");
        }
    }

    /// <summary>
    /// The path cannot be worked out from the type's name: several types share a model, premium
    /// ones may take a variant ending in prem, and the folder need not match the kind, as
    /// ALIEN_SHIP_8 under Other shows. A new ship type therefore needs an entry of its own.
    /// </summary>
    [Theory]
    [InlineData(ShipType.SCOUT, "Player/SCOUT")]
    [InlineData(ShipType.PREMIUM_ATLANTIS, "Player/ATLANTIS prem")]
    [InlineData(ShipType.USER_SHIP_1, "Player/ASSASIN")]
    [InlineData(ShipType.STARBASE_SHIP_5, "Player/ASSASIN")]
    [InlineData(ShipType.PREMIUM_USER_SHIP_9, "Player/ASSASIN prem")]
    [InlineData(ShipType.BOSS_SHIP_3, "Other/TradeStation")]
    [InlineData(ShipType.ALIEN_SHIP_4, "Alien/ALIEN_TITAN_Green")]
    [InlineData(ShipType.ALIEN_SHIP_8, "Other/Brachiosaurus")]
    [InlineData(ShipType.TYRANNOSAURUSA, "Other/Tyrannosaurus")]
    [InlineData(ShipType.SHIELD_HEALING_DRONE, "Drone/HEALING_SHIELD_DRONE")]
    public void A_ship_type_loads_its_battle_model_by_name(ShipType type, string path) =>
        Assert.Equal(path, BattleResourceContainer.ShipModelEntries[type]);

    [Fact]
    public void Starbases_and_the_unused_boss_kinds_have_no_battle_model()
    {
        // These types are missing from the table rather than mapped to an empty path, so code that
        // loads a model has to check for the entry first.
        ShipType[] none = [ShipType.NONE, ShipType.STARBASE, ShipType.ALIEN_STARBASE, ShipType.BOSS_SHIP_7];
        Assert.All(none, type => Assert.False(BattleResourceContainer.ShipModelEntries.ContainsKey(type)));
    }
}
