/*
 * Sends a game master's tool commands to a sandbox server and checks their effect in account
 * state, in answers and in pushes. Each test builds its own rig, because the options must give the
 * login keeper the GameMaster role before keeper is played; other logins are the ordinary players
 * that the tools act on. Server.With runs a function on a named account, both to prepare state
 * that no command here would make and to read the outcome. ErrorOf returns null for an accepted
 * command, and refusals are mixed in among the accepted ones to show where each tool stops.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What a game master's tools change on the sandbox, and what they refuse.</summary>
public sealed class SandboxDeveloperToolsTests
{
    [Fact]
    public void A_game_master_adds_cards_breaks_and_mends_a_starbase_and_forces_a_quest_stage()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        // The starbase steps need a developed account; the assertion below makes a missing
        // starbase fail here and not in a later step.
        var keeper = rig.Play("keeper", developed: true);
        var (home, starbase) = rig.Server.With("keeper", turn => (turn.MainBase.Id, turn.MainBase.StarbaseId));
        Assert.NotNull(starbase);

        Assert.Null(keeper.ErrorOf(Cmd.DebugAddCard, new { type = 902, name = "METEOR_SHARD" }));
        // The type is the same as in the accepted call, so it is the unknown name that is refused.
        Assert.Equal(Refusal.InvalidParameter, keeper.ErrorOf(Cmd.DebugAddCard, new { type = 902, name = "NO_SUCH" }));
        Assert.Contains(
            rig.Server.With("keeper", turn => Cards.Stored(turn).Select(card => card.Name).ToList()),
            name => name == "METEOR_SHARD"
        );

        Assert.Null(keeper.ErrorOf(Cmd.StarbaseDamageCannon, new { baseId = home, index = 2 }));
        // The index sent is the zero-based position in the Cannons list, so 2 means the third
        // cannon.
        Assert.True(rig.Server.With("keeper", turn => Starbases.Of(turn, home).Cannons[2].Broken));
        Assert.Null(keeper.ErrorOf(Cmd.StarbaseCompleteRepairing, new { baseId = home }));
        // Looks at the whole list, since the repair names only the base and must leave no cannon
        // broken.
        Assert.False(
            rig.Server.With("keeper", turn => Starbases.Of(turn, home).Cannons.Exists(cannon => cannon.Broken))
        );
        // An index beyond the radars is answered as a bad parameter and must not surface as an
        // exception.
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(Cmd.StarbaseDamageRadar, new { baseId = home, index = 40 })
        );

        Assert.Null(keeper.ErrorOf(Cmd.DebugStartQuest, new { name = "Q_STOCKPILE" }));
        Assert.Equal("QUEST_NOT_FOUND", keeper.ErrorOf(Cmd.DebugStartQuest, new { name = "Q_NONE" }));
        // The name is valid and was accepted two lines earlier; it is the running quest that
        // blocks a second start.
        Assert.Equal("QUEST_ALREADY_STARTED", keeper.ErrorOf(Cmd.DebugStartQuest, new { name = "Q_STOCKPILE" }));
        // Last takes the entry nearest the end, should the list hold the name more than once. The
        // steps below follow this one quest by its id.
        int id = rig.Server.With(
            "keeper",
            turn => Sandbox.Quests.Of(turn).Last(quest => quest.Name == "Q_STOCKPILE").Id
        );
        // Of the stage numbers tried, 4 and 6 are refused, while 3 sets Completed and 5, at the
        // end, sets Failed. The second change also shows that a completed quest can still be
        // forced to another stage.
        Assert.Equal(Refusal.InvalidParameter, keeper.ErrorOf(Cmd.SetQuestState, new { id, state = 4 }));
        Assert.Equal(Refusal.InvalidParameter, keeper.ErrorOf(Cmd.SetQuestState, new { id, state = 6 }));
        Assert.Null(keeper.ErrorOf(Cmd.SetQuestState, new { id, state = 3 }));
        Assert.Equal(
            QuestStage.Completed,
            rig.Server.With("keeper", turn => Sandbox.Quests.Of(turn).Single(quest => quest.Id == id).State)
        );
        // The data travels as JSON text inside the JSON message, and the result comes back as text
        // too, so it has to be parsed once more before its step can be read.
        var answer = keeper.Ask(Cmd.DebugQuestAction, new { id, data = """{"step": 3}""" });
        Assert.Equal(3, (int)System.Text.Json.Nodes.JsonNode.Parse((string)answer["result"]!)!["step"]!);
        // One more command is answered before Pushes is read, so a notification sent ahead of that
        // answer has arrived by then.
        keeper.Ask(Cmd.GetOwnQuests);
        Assert.Contains(
            keeper.Pushes,
            push =>
                (int)push["cmd"]! == (int)Cmd.QuestStateChangeNotification
                && push["quests"]!.AsArray().Any(quest => (int)quest!["id"]! == id && (int?)quest["data"]?["step"] == 3)
        );
        Assert.Null(keeper.ErrorOf(Cmd.SetQuestState, new { id, state = 5 }));
        Assert.Equal(
            QuestStage.Failed,
            rig.Server.With("keeper", turn => Sandbox.Quests.Of(turn).Single(quest => quest.Id == id).State)
        );
    }

    [Fact]
    public void A_news_item_reaches_every_player_s_news_box_and_a_text_that_is_no_news_record_is_refused()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        var keeper = rig.Play("keeper");
        rig.Play("ada");
        // A news text is base64 over UTF-8 JSON, keyed by language, with a title and a text in
        // each entry.
        var text = Convert.ToBase64String(
            System.Text.Encoding.UTF8.GetBytes("""{"EN": {"title": "Hi", "text": "x"}}""")
        );
        // Only the text varies between the two calls, so the refusal of the second can only come
        // from its body.
        object News(string body) =>
            new
            {
                theme = "News",
                copyToClan = false,
                copyToUnion = false,
                mailBoxTypeId = 4,
                text = body,
            };

        Assert.Null(keeper.ErrorOf(Cmd.InternalMailFromAdministration, News(text)));
        Assert.Equal(Refusal.InvalidParameter, keeper.ErrorOf(Cmd.InternalMailFromAdministration, News("not base64!")));
        // Ada never asked for the mail, yet box 4, the mailBoxTypeId sent, must hold it. The
        // letter keeps the base64 text as it was sent.
        Assert.Contains(
            rig.Server.With("ada", turn => turn.State<MailState>().Letters.Where(letter => letter.Box == 4).ToList()),
            letter => letter.Text == text && letter.Theme == "News"
        );
    }

    [Fact]
    public void A_game_master_fakes_and_teleports_missions_and_moves_his_base_and_puts_asteroids_in_the_cloud()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        var keeper = rig.Play("keeper", developed: true);
        rig.Play("ada", developed: true);
        int home = rig.Server.With("keeper", turn => turn.MainBase.Id);
        // Tops the base up to exactly 12 spies, whatever the account began with: with 4 there, 8
        // are added. The raid below sends 5, which leaves the 7 that are checked.
        rig.Server.With(
            "keeper",
            turn => turn.Estate.Add(turn, "SPY", 12 - turn.Estate.Count(turn, "SPY", home), home)
        );

        Assert.Null(keeper.ErrorOf(Cmd.MissionFakeSet, new { interactingUserName = "ada" }));
        Assert.Equal("USER_NOT_FOUND", keeper.ErrorOf(Cmd.MissionFakeSet, new { interactingUserName = "nobody" }));
        // The faked mission must show on the side of its target, so ada's state is read and not
        // the keeper's.
        Assert.True(rig.Server.With("ada", turn => turn.State<MissionState>().IncomingAttacks.Count > 0));

        var raid = keeper.Ask(
            Cmd.MissionCreatePirateRaidFake,
            new
            {
                interactingUserName = "ada",
                spies = 5,
                baseId = home,
                accelerated = false,
            }
        );
        var id = (string)raid["data"]!["id"]!;
        Assert.Equal(7, rig.Server.With("keeper", turn => turn.Estate.Count(turn, "SPY", home)));
        Assert.Null(keeper.ErrorOf(Cmd.MissionTeleport, new { missionId = id }));
        // Teleporting doesn't remove the mission: it stays in the list, with its arrival moved to
        // the present moment.
        Assert.Equal(
            rig.Server.With("keeper", turn => turn.Now),
            rig.Server.With("keeper", turn => turn.State<MissionState>().SpyMissions.Single(m => m.Id == id).ArrivesAt)
        );
        Assert.Equal("MISSION_NOT_FOUND", keeper.ErrorOf(Cmd.MissionTeleport, new { missionId = "m-none" }));
        var missions = keeper.Ask(Cmd.MissionGetAll);
        // The mission list comes as base64 over gzip, so both layers are undone before the raid's
        // id can be looked for in the text.
        using var packed = new System.IO.Compression.GZipStream(
            new MemoryStream(Convert.FromBase64String((string)missions["data"]!)),
            System.IO.Compression.CompressionMode.Decompress
        );
        Assert.Contains(id, new StreamReader(packed).ReadToEnd(), StringComparison.Ordinal);

        Assert.Null(
            keeper.ErrorOf(
                Cmd.TeleportBase,
                new
                {
                    baseId = home,
                    lat = 10f,
                    lng = 0f,
                }
            )
        );
        // Place takes the longitude first: latitude 10 and longitude 0 become Place(0, 10).
        Assert.Equal(new Place(0, 10), rig.Server.With("keeper", turn => Estate.Of(turn)[0].Place));
        // Latitude 400 is far outside the range of -90 to 90, and the base is a real one, so only
        // the coordinate can be at fault.
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(
                Cmd.TeleportBase,
                new
                {
                    baseId = home,
                    lat = 400f,
                    lng = 0f,
                }
            )
        );
        // Here the coordinates are valid and the base id is not, which gets an error of its own.
        Assert.Equal(
            "BASE_NOT_FOUND",
            keeper.ErrorOf(
                Cmd.TeleportBase,
                new
                {
                    baseId = -5,
                    lat = 1f,
                    lng = 1f,
                }
            )
        );

        // The count before the calls lets Skip pick out just the neighbours that they add at the
        // end of the list.
        int before = rig.Server.With("keeper", turn => turn.State<CloudState>().Neighbours.Count);
        Assert.Null(
            keeper.ErrorOf(
                Cmd.CreateAI,
                new
                {
                    lat = 10.5f,
                    lng = 0.5f,
                    tritium = 1,
                }
            )
        );
        Assert.Null(
            keeper.ErrorOf(
                Cmd.CreateEmptyAsteroid,
                new
                {
                    lat = 9.5f,
                    lng = 0f,
                    type = 5,
                }
            )
        );
        // An unknown asteroid type is refused and must add nothing; the comparison below would
        // fail on a third entry.
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(
                Cmd.CreateEmptyAsteroid,
                new
                {
                    lat = 9f,
                    lng = 0f,
                    type = 77,
                }
            )
        );
        var added = rig.Server.With("keeper", turn => turn.State<CloudState>().Neighbours.Skip(before).ToList());
        // The order matters as well: the alien asteroid was asked for first, the empty one second.
        Assert.Equal([Cloud.AlienAsteroid, Cloud.EmptyAsteroid], added.Select(item => item.Type));
        // A new neighbour must also have been given a sector, and a negative number would mean
        // that it has none.
        Assert.All(added, item => Assert.True(item.Sector >= 0));
    }

    [Fact]
    public void A_game_master_looks_into_another_player_s_generals_and_frees_a_general_held_in_a_fight()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        var keeper = rig.Play("keeper", developed: true);
        rig.Play("ada", developed: true);
        var (adaLord, adaLords) = rig.Server.With(
            "ada",
            turn =>
            {
                // Holds the general by writing a battle id straight into his state, so no battle
                // has to be fought first.
                Generals.Of(turn)[0].BattleId = "b-1";
                return (Generals.Of(turn)[0].Id, Generals.Of(turn).Count);
            }
        );

        var lords = keeper.Ask(Cmd.PrivilegedGetDetailedInfo, new { type = "LORDS", interactingUserName = "ada" });
        // The keeper must be shown as many generals as ada's own state holds.
        Assert.Equal(adaLords, lords["data"]!["lords"]!.AsArray().Count);
        Assert.Equal(
            "USER_NOT_FOUND",
            keeper.ErrorOf(Cmd.PrivilegedGetDetailedInfo, new { type = "LORDS", interactingUserName = "nobody" })
        );
        // The command exists but doesn't serve this type, which is told apart from a bad
        // parameter.
        Assert.Equal(
            Refusal.Unsupported,
            keeper.ErrorOf(Cmd.PrivilegedGetDetailedInfo, new { type = "BATTLE", battleId = "b-1" })
        );

        Assert.Null(keeper.ErrorOf(Cmd.ReturnUserGeneralStuckedInBattle, new { username = "ada", lordId = adaLord }));
        Assert.Null(rig.Server.With("ada", turn => Generals.Of(turn)[0].BattleId));
        // This command names no player, so the id of ada's general is not found through it, unlike
        // in the call above that names her.
        Assert.Equal("LORD_NOT_FOUND", keeper.ErrorOf(Cmd.ReturnLordFromAction, new { lordId = adaLord }));

        Assert.Null(keeper.ErrorOf(Cmd.ChageFractionDebug, new { fraction = "CORSAIRS", username = "ada" }));
        Assert.Equal("CORSAIRS", rig.Server.With("ada", turn => turn.State<FractionState>().Fraction));
        // The player exists and the fraction doesn't, so the parameter is refused.
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(Cmd.ChageFractionDebug, new { fraction = "NOBODY", username = "ada" })
        );
    }

    [Fact]
    public void Erasing_gives_a_game_master_s_account_a_newcomer_s_belongings_and_keeps_its_login()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        var keeper = rig.Play("keeper", developed: true);
        rig.Play("newcomer");
        int Bases(string name) => rig.Server.With(name, turn => turn.Estate.Bases(turn).Count());
        // The local function hides the class of the same name, which is why the class is reached
        // through Sandbox.
        int Generals(string name) => rig.Server.With(name, turn => Sandbox.Generals.Of(turn).Count);
        // Without a difference at the start, the equality after the erasing would prove nothing.
        Assert.NotEqual((Bases("newcomer"), Generals("newcomer")), (Bases("keeper"), Generals("keeper")));

        Assert.Null(keeper.ErrorOf(Cmd.EraseUserdata));
        // The newcomer is the measure, not fixed numbers, so the test holds when the starting
        // belongings change.
        Assert.Equal((Bases("newcomer"), Generals("newcomer")), (Bases("keeper"), Generals("keeper")));
        Assert.Equal("keeper", rig.Server.With("keeper", turn => turn.Account.Login));
    }

    [Fact]
    public void A_game_master_fills_his_account_adds_a_base_and_shows_the_daily_bonus_again()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        var keeper = rig.Play("keeper");
        int Bases() => rig.Server.With("keeper", turn => turn.Estate.Bases(turn).Count());
        int newcomerBases = Bases();

        Assert.Null(keeper.ErrorOf(Cmd.SetFakeData));
        int developedBases = Bases();
        Assert.True(developedBases > newcomerBases);
        Assert.True(rig.Server.With("keeper", turn => Sandbox.Generals.Of(turn).Count) > 0);
        Assert.Null(keeper.ErrorOf(Cmd.SetFakeDataForPublishers));
        // Filling an account that is already filled must not add bases a second time.
        Assert.Equal(developedBases, Bases());
        Assert.Null(keeper.ErrorOf(Cmd.SetNewBase));
        // Unlike the fill, this tool adds exactly one base to those that are there.
        Assert.Equal(developedBases + 1, Bases());

        // Days start at 1, so 0 is refused.
        Assert.Equal(Refusal.InvalidParameter, keeper.ErrorOf(Cmd.DailyBonusReactivate, new { day = 0 }));
        Assert.Null(keeper.ErrorOf(Cmd.DailyBonusReactivate, new { day = 1 }));
        // The bonus comes with the answer to entering, so a new connection has to enter before it
        // can be seen.
        var bonus = rig.Connect().Enter("keeper", rig.Password)["dailyGiftSlotContent"]!.AsObject();
        Assert.Equal(1, (int)bonus["day"]!);
        Assert.NotEmpty(bonus["dailyGiftSlots"]!.AsArray());
    }

    [Fact]
    public void A_game_master_releases_a_named_player_s_general_from_a_mission_and_archives_an_account()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        var keeper = rig.Play("keeper");
        rig.Play("ada", developed: true);
        // Only the mission id is written on the general; no mission of that id is made, and the
        // release must work all the same.
        int lord = rig.Server.With(
            "ada",
            turn =>
            {
                var general = Sandbox.Generals.Of(turn)[0];
                general.MissionId = "m-held";
                return general.Id;
            }
        );

        Assert.Equal(
            "USER_NOT_FOUND",
            keeper.ErrorOf(Cmd.MissionReleaseLord, new { lordId = lord, interactingUserName = "nobody" })
        );
        Assert.Equal(
            "LORD_NOT_FOUND",
            keeper.ErrorOf(Cmd.MissionReleaseLord, new { lordId = -5, interactingUserName = "ada" })
        );
        Assert.Null(keeper.ErrorOf(Cmd.MissionReleaseLord, new { lordId = lord, interactingUserName = "ada" }));
        var (mission, standsOn, main) = rig.Server.With(
            "ada",
            turn => (Sandbox.Generals.Of(turn)[0].MissionId, Sandbox.Generals.Of(turn)[0].BaseId, turn.MainBase.Id)
        );
        // Released, the general has no mission and stands on the main base.
        Assert.Equal((null, main), (mission, standsOn));
        // He is found but no longer held, so a second release is a bad parameter and not a missing
        // lord.
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(Cmd.MissionReleaseLord, new { lordId = lord, interactingUserName = "ada" })
        );

        // A quantity of 0 is refused, while 3 is accepted for the same player.
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(Cmd.LongRecountAccount, new { quantity = 0, name = "ada" })
        );
        Assert.Null(keeper.ErrorOf(Cmd.LongRecountAccount, new { quantity = 3, name = "ada" }));
        Assert.Equal("USER_NOT_FOUND", keeper.ErrorOf(Cmd.ArchivateAccount, new { name = "nobody" }));
        Assert.Null(keeper.ErrorOf(Cmd.ArchivateAccount, new { name = "ada" }));
        // The password is right, so the refusal comes from the archiving alone.
        Assert.Equal(
            "ACCOUNT_ARCHIVED",
            rig.Connect().ErrorOf(Cmd.Login, new { name = "ada", password = rig.Password })
        );
    }

    [Fact]
    public void A_made_promo_code_starts_its_quest_for_the_first_player_while_it_is_ready()
    {
        using var rig = new SandboxRig(options => options with { Staff = StaffRoles.Parse(["keeper:GameMaster"]) });
        var keeper = rig.Play("keeper");
        var ada = rig.Play("ada");
        var bob = rig.Play("bob");
        // Counts the quests of that name, because the check below is for exactly one more and not
        // just for one being there.
        int Stockpiles(string name) =>
            rig.Server.With(name, turn => Sandbox.Quests.Of(turn).Count(quest => quest.Name == "Q_STOCKPILE"));

        Assert.Equal("QUEST_NOT_FOUND", keeper.ErrorOf(Cmd.CreatePromocode, new { code = "x1", type = "Q_NONE" }));
        Assert.Null(keeper.ErrorOf(Cmd.CreatePromocode, new { code = "gift-1", type = "Q_STOCKPILE" }));
        // Codes are compared without regard to case, so "GIFT-1" is already taken by "gift-1".
        Assert.Equal(
            "PROMOCODE_ALREADY_EXISTS",
            keeper.ErrorOf(Cmd.CreatePromocode, new { code = "GIFT-1", type = "Q_STOCKPILE" })
        );
        // No step here makes "power-week": a code that the sandbox already knows can't be made
        // again either.
        Assert.Equal(
            "PROMOCODE_ALREADY_EXISTS",
            keeper.ErrorOf(Cmd.CreatePromocode, new { code = "power-week", type = "Q_STOCKPILE" })
        );
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(Cmd.ChangePromocodeState, new { code = "gift-1", state = 4 })
        );
        // State 3 makes the code unusable and state 1 makes it ready again, while 4 was refused
        // above.
        Assert.Null(keeper.ErrorOf(Cmd.ChangePromocodeState, new { code = "gift-1", state = 3 }));

        int before = Stockpiles("ada");
        Assert.Equal("PROMOCODE_NOT_VALID", ada.ErrorOf(Cmd.PromocodeActivate, new { code = "gift-1" }));
        Assert.Null(keeper.ErrorOf(Cmd.ChangePromocodeState, new { code = "gift-1", state = 1 }));
        Assert.Null(ada.ErrorOf(Cmd.PromocodeActivate, new { code = "gift-1" }));
        Assert.Equal(before + 1, Stockpiles("ada"));
        // Ada has used the code, so bob is refused although nobody changed its state since it was
        // made ready: one code serves one player.
        Assert.Equal("PROMOCODE_NOT_VALID", bob.ErrorOf(Cmd.PromocodeActivate, new { code = "gift-1" }));
    }
}
