/*
 * Works the developer overlay by key, click and typed text, and checks what the sandbox accepted
 * separately from what the client shows. One key both opens and closes the overlay, so each step
 * depends on whether it is open. Fields are addressed by their index on the current page, which
 * means that a tab has to be clicked before its fields are filled. The two helpers for the outline
 * and the recording expect an open overlay and leave it open. TritiumOnServer reads the sandbox's
 * balance, against which the client's is compared.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.DevTools;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Oort;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;
using Quorvane.Client.Trade;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The developer overlay as staff and plain players meet it: the sandbox, not the client, decides who may change an account.</summary>
public sealed class DeveloperOverlayJourneys
{
    static readonly GameOptions Desktop = new() { Layout = InterfaceLayout.Desktop };

    [IsolatedFact]
    public void A_game_master_opens_the_overlay_by_its_key_and_sets_tritium_that_outlasts_a_relogin()
    {
        using var game = Game.StartLoggedIn(Accounts.Keeper, Desktop);
        AppGlobalVariables.UnitTestsEnabled = true;
        // Keeps recordings in this game's own folder, so the file saved further down doesn't mix
        // with those of other runs.
        Recording.Root = game.Folder;
        game.Press(Key.BackQuote);
        game.OverlayControl("Debug Panel");
        game.OverlayControl("Curr user role = GAME_MASTER");
        Assert.True(DebugPanel.IsActive);
        // While the overlay is open the client must ignore input. Turning the wheel tests this in
        // practice: the camera's distance may not change by more than 0.1.
        Assert.False(BaseClient.CanHandleInput());
        var rig = MainCameraOnBase.InstanceOnBase!.InertialCamera;
        float distance = rig.dist;
        // Upwards, so that the overlay's own page stays where it is.
        game.TurnWheel(Display.Size / 2, 3);
        game.WaitForCamera();
        Assert.Equal(distance, rig.dist, 0.1f);
        Main_building_outline_follows_the_debug_page(game);

        game.ClickOverlay("Base");
        game.ClickOverlay("TRITIUM");
        game.FillOverlayField(1, "5000");
        game.ClickOverlay("Set Resource");
        // The sandbox is waited for first and the client after it, so a failure tells which of the
        // two didn't follow.
        game.WaitUntil(() => TritiumOnServer(game) == 5000, "the sandbox's tritium");
        game.WaitUntil(() => PlayerModel.Current.EntitiesCount(EntityType.Tritium) == 5000, "the client's tritium");

        game.ClickOverlay("Quests");
        game.FillOverlayField(2, "Q_STOCKPILE");
        game.ClickOverlay("Start quest by name");
        QuestModel? quest = null;
        // The wait's condition also stores the quest it finds, so the variable is set as soon as
        // the wait ends.
        game.WaitUntil(
            () => (quest = QuestsModel.Instance.GetQuestByName("Q_STOCKPILE", false)) is not null,
            "the started quest"
        );
        // This page takes the quest's id in its first field and its name in the third.
        game.FillOverlayField(0, quest!.Id.ToString(CultureInfo.InvariantCulture));
        game.ClickOverlay("Completed");
        game.WaitUntil(() => quest.Status == QuestStatus.Completed, "the completed quest");
        Assert.Equal(
            Sandbox.QuestStage.Completed,
            game.Server.With(game.Player.Name, turn => Sandbox.Quests.Of(turn).Single(q => q.Id == quest.Id).State)
        );

        game.ClickOverlay("Lords");
        // Index 0 is the same general that the field names below. The object is kept and polled,
        // so the new level has to arrive in this instance.
        var first = PlayerModel.Current.GetGeneralByInd(0)!;
        game.FillOverlayField(0, "0");
        game.FillOverlayField(1, "4");
        game.ClickOverlay("Set Lord Level (lordInd 0..n,  level)");
        game.WaitUntil(() => first.level == 4, "the general's new level");
        Assert.Equal(
            4,
            game.Server.With(game.Player.Name, turn => Sandbox.Generals.Of(turn).Single(g => g.Id == first.Id).Level)
        );

        game.ClickOverlay("OortCloud");
        game.FillOverlayField(0, "12.5");
        game.FillOverlayField(1, "-7");
        game.ClickOverlay("TeleportBase");
        // Exact comparison works here because 12.5 and -7 have exact binary forms, in the client's
        // float as well.
        game.WaitUntil(
            () =>
                game.Server.With(game.Player.Name, turn => Sandbox.Estate.Of(turn)[0].Place)
                == new Sandbox.Place(12.5, -7),
            "the base moved on the sandbox"
        );
        game.WaitUntil(() => BaseView2.ShownBase?.Location.Longitude == 12.5f, "the base moved in the client");

        game.ClickOverlay("Missions");
        // The account may already have missions, so the check looks for a growing number and not
        // for a fixed one.
        int missionsBefore = PlayerModel.Current.Missions!.getMissions.Count;
        game.FillOverlayField(1, game.Player.Name);
        game.ClickOverlay("SetFakeMissions");
        game.WaitUntil(() => PlayerModel.Current.Missions!.getMissions.Count > missionsBefore, "the made-up missions");

        Record_three_clicks_and_play_them_again(game);

        game.ClickOverlay("Console");
        game.FillOverlayField(0, "hello console");
        game.ClickOverlay("Send");
        // Showing the overlay again scrolls the console to its latest line.
        game.Press(Key.BackQuote);
        game.Press(Key.BackQuote);
        Assert.True(game.OverlayShows("hello console"));
        game.ClickOverlay("Clear");
        Assert.False(game.OverlayShows("hello console"));

        game.Press(Key.BackQuote);
        // The overlay's controls are rebuilt as frames are drawn, so the list is empty only after
        // frames without the overlay.
        game.Frames(2);
        Assert.False(DebugPanel.IsActive);
        Assert.Empty(ImmediateGui.Controls);

        game.Relogin();
        // After the new login the client has its balance from the sandbox again, so 5000 here
        // wasn't merely a local value.
        Assert.Equal(5000, PlayerModel.Current.EntitiesCount(EntityType.Tritium));
    }

    [IsolatedFact]
    public void A_plain_account_sees_only_its_tabs_and_the_sandbox_refuses_what_it_emulates()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, Desktop);
        var before = TritiumOnServer(game);
        game.Press(Key.BackQuote);
        game.OverlayControl("Curr user role = GAMER");
        Assert.False(game.OverlayShows("Fight"));
        Assert.False(game.OverlayShows("Binding"));

        game.ClickOverlay("DebugPage");
        var home = BaseView2.ShownBaseId;
        // Announced before the commands go out, because the sandbox is meant to refuse them.
        game.Expect("INSUFFICIENT_ACCESS_LEVEL");
        // The first text has two dollar signs, so its single braces are plain JSON and only the
        // doubled ones insert the base's id.
        foreach (
            var json in (string[])
                [
                    $$"""{"cmd": 4904, "type": 701, "quantity": 5000, "baseId": {{home}}}""",
                    """{"cmd": 1513, "userName": "*", "text": "To everybody"}""",
                ]
        )
        {
            Type_into_the_command_area(game, json);
            game.ClickOverlay("Emulate sending command");
            game.Settle();
        }
        // Shows that the commands left the client and were turned down by the sandbox. Without
        // this, an unchanged balance could simply mean that nothing was sent.
        Assert.True(
            game.Server.Received.Count(command => (int)command.Code is 4904 or 1513) >= 2,
            "both records reached the sandbox"
        );

        // A typed push needs neither the id nor the clock that the server wraps around every record.
        Type_into_the_command_area(
            game,
            """{"cmd": 1511, "data": {"username": "PILOT12", "theme": "Hi", "text": "A typed letter", "date": 0, "letterId": "77"}}"""
        );
        // Feeds the record to the client as though the server had pushed it; the overlay is then
        // closed and the notice looked for on the HUD.
        game.ClickOverlay("Emulate receiving command");
        game.Press(Key.BackQuote);
        game.WaitUntil(() => game.Shows("A typed letter"), "the typed letter's notice");

        game.Relogin();
        Assert.Equal(before, TritiumOnServer(game));
        Assert.Equal(before, PlayerModel.Current.EntitiesCount(EntityType.Tritium));
    }

    [IsolatedFact]
    public void After_fake_data_the_client_holds_the_new_bases_and_teleports_the_shown_one()
    {
        using var game = Game.StartLoggedIn(Accounts.Keeper, Desktop);
        // The fake data replaces the account's bases, so the old id is kept to recognise when the
        // main base is a new one and to check that the client dropped the old one.
        long replaced = BaseView2.ShownBaseId;
        game.Press(Key.BackQuote);
        game.ClickOverlay("Base");
        game.ClickOverlay("Set Fake Data");
        game.WaitUntil(
            () => game.Server.With(game.Player.Name, turn => turn.MainBase.Id) != replaced,
            "the developed account on the sandbox"
        );
        long developed = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        game.WaitUntil(() => PlayerModel.Current.ContainsBaseModel(developed), "the developed bases in the client");
        Assert.False(PlayerModel.Current.ContainsBaseModel(replaced));
        // The shown base must be one of the new ones too, or the teleport below would be aimed at
        // a base that no longer exists.
        Assert.True(PlayerModel.Current.ContainsBaseModel(BaseView2.ShownBaseId));

        game.ClickOverlay("OortCloud");
        game.FillOverlayField(0, "21.5");
        game.FillOverlayField(1, "3");
        game.ClickOverlay("TeleportBase");
        // Looks the base up by the shown id and not by its place in the list, so it proves that
        // the shown base moved.
        game.WaitUntil(
            () =>
                game.Server.With(
                    game.Player.Name,
                    turn => Sandbox.Estate.Of(turn).Single(own => own.Id == BaseView2.ShownBaseId).Place
                ) == new Sandbox.Place(21.5, 3),
            "the shown base moved on the sandbox"
        );
    }

    [IsolatedFact]
    public void The_shown_base_teleports_to_a_known_trade_station()
    {
        using var game = Game.StartLoggedIn(Accounts.Keeper, Desktop);
        game.Press(Key.BackQuote);
        game.ClickOverlay("OortCloud");
        game.ClickOverlay("Update nebulas & trade stations");
        // A function and not a list, so each poll reads the objects known at that moment; they
        // arrive only some time after the update is asked for.
        var stations = () => OortService.instance.oortObjects.Values.OfType<TradeStationInfo>().ToList();
        game.WaitUntil(() => stations().Count > 0, "the known trade stations");
        game.ClickOverlay("TeleportToTradeStation");
        // Any known station will do, but both coordinates have to match the same one exactly.
        // While no base is shown the condition is simply false.
        game.WaitUntil(
            () =>
                BaseView2.ShownBase?.Location is { } here
                && stations()
                    .Exists(station =>
                        station.location.longitude == here.Longitude && station.location.latitude == here.Latitude
                    ),
            "the shown base at a trade station"
        );
    }

    /// <summary>
    /// Replaces the text of the command area on the open page, which lets the caller send several
    /// commands in turn.
    /// </summary>
    static void Type_into_the_command_area(Game game, string json)
    {
        // Recognises the area by its height: it is the last field taller than one line, so
        // single-line fields are passed over.
        var area = ImmediateGui.Controls.Last(control =>
            control.Kind == ControlKind.Field && control.Place.Height > ImmediateGui.LineHeight
        );
        game.ClickOverlay(area);
        // Typing adds to what is there, so the old text is removed with one Backspace for each
        // character; an empty area needs none.
        foreach (var _ in area.Text)
            game.Press(Key.Backspace);
        game.Type(json);
    }

    /// <summary>Clicks made while the overlay is hidden are recorded; played back, they open the same windows again.</summary>
    static void Record_three_clicks_and_play_them_again(Game game)
    {
        game.ClickOverlay("UnitTests");
        game.ClickOverlay("Create recording");
        game.ClickOverlay("Recording");
        // Hides the overlay so that the clicks reach the game's own windows and are recorded.
        game.Press(Key.BackQuote);
        game.Click("Science");
        game.The<ScienceViewPopup>();
        game.Click("Close");
        game.Click("Shop");
        game.The<ShopView2>();
        game.Press(Key.BackQuote);
        game.ClickOverlay("Recording");
        game.ClickOverlay("Save");
        var recording = UnitTestDebugPanel.CurrRecording!;
        // Three clicks, on Science, Close and Shop, give six actions, two for each. The condition
        // on Button leaves out mouse actions without a button.
        Assert.Equal(6, recording.Actions!.OfType<MouseInputAction>().Count(action => action.Button >= 0));
        Assert.True(File.Exists(recording.FilePath));

        game.Press(Key.BackQuote);
        game.Click("Close");
        // The shop has to be gone before playback starts, otherwise finding it afterwards would
        // prove nothing.
        game.WaitUntil(() => Stage.Find<ShopView2>() is null, "the shop to close");
        game.Press(Key.BackQuote);
        game.ClickOverlay("Playing");
        // Starting the playback closes the overlay by itself, so no key is pressed here, and the
        // last press of this method opens it again for the caller.
        Assert.False(DebugPanel.IsActive);
        game.WaitUntil(() => !UnitTestDebugPanel.IsPlaying, "the end of the playback");
        // An open shop with no science window shows that the playback ran to its end, the recorded
        // Close included.
        game.The<ShopView2>();
        Assert.Null(Stage.Find<ScienceViewPopup>());
        game.Press(Key.BackQuote);
    }

    static void Main_building_outline_follows_the_debug_page(Game game)
    {
        // Takes the part of the main building's view that carries the outline. Exactly one main
        // building has to exist on the shown base, and its view has to be built already.
        var outlinable = BaseView2
            .ShownBaseAsteroidModel!.Buildings.Single(building => building.BuildingType == EntityType.MainBuilding)
            .ViewTransform!.Find(Building.OutlinableName)!
            .SceneObject;
        Assert.Equal(Layers.Default, outlinable.Layer);
        game.ClickOverlay("DebugPage");
        game.ClickOverlay("Mainbuilding outline");
        // The layer is read only after two frames, which give the page's choice time to reach the
        // building.
        game.Frames(2);
        Assert.Equal(Layers.Named("glow outline"), outlinable.Layer);
        game.ClickOverlay("No outline");
        game.Frames(2);
        // Ends on the layer it began with, so the steps that follow find the building unchanged.
        Assert.Equal(Layers.Default, outlinable.Layer);
    }

    /// <summary>
    /// Counts at the account's main base, looked up anew at each call, so it also works after the
    /// bases have been replaced.
    /// </summary>
    static long TritiumOnServer(Game game) =>
        game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "TRITIUM", turn.MainBase.Id));
}
