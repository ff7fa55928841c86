/*
 * Checks how the sandbox loads ships by driving a server through a rig: which hangar requests are
 * refused, how batches of them run, and what becomes of shells when the hold shrinks. A test signs
 * a player in with Play, reads or arranges state directly through Server.With, sends commands
 * through the returned client, then compares the server's state and the client's pushes with what
 * it expects. Load builds the body of a load or unload, and Command turns such a body into an
 * entry of a batch. The batch-time test makes a second rig of its own, because it needs a limit of
 * zero.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's hangar: what it refuses of a ship's loading, and how it tells the new ship.</summary>
public sealed class SandboxHangarTests : IDisposable
{
    // What is told of a batch is checked here, not how long it may run: a loaded machine, compiling the loads' code
    // for the first time, may take longer than a batch is let run.
    readonly SandboxRig _rig = new(options =>
        options with
        {
            Limits = options.Limits with { LongestBatch = TimeSpan.FromMinutes(1) },
        }
    );

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, each row of the theory
    /// included, so no case sees the accounts or the clock of another.
    /// </summary>
    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A ship goes into a fight with the hull that the hangar and the lobby tell: the limit raised by a science, and all
    /// of it when the minibots aboard fill it, the reserve above it not counted.
    /// </summary>
    [Fact]
    public void A_ship_fights_with_the_hull_its_science_raised_as_the_hangar_tells_it()
    {
        _rig.Server.CreateAccount("cyrus", _rig.Password, "cyrus", developed: false);
        var (raw, limit, maxHp, hp) = _rig.Server.With(
            "cyrus",
            turn =>
            {
                turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id);
                var general = Generals.Recruit(turn, "WARRIOR", "Cy the first");
                // The bare limit has to be read before the science is granted, as it is what the
                // raised limit is compared with.
                int bare = Generals.MinibotsLimit(turn, general);
                Sciences.Grant(turn, "armor", 1);
                // Four minibots over the raised limit make the reserve visible: if the fight
                // counted them, Hp would come out as the limit plus 4 instead of the limit.
                general.Minibots = Generals.MinibotsLimit(turn, general) + 4;
                var ship = FightMaking.Make(turn, "DEMO", general).Ships.Single(ship => ship.LordId == general.Id);
                return (bare, Generals.MinibotsLimit(turn, general), ship.MaxHp, ship.Hp);
            }
        );
        Assert.True(limit > raw, $"the science raised the hull from {raw} to {limit}");
        Assert.Equal((limit, limit), (maxHp, hp));
    }

    [Fact]
    public void Loads_that_name_another_s_general_a_wrong_base_slot_or_shell_or_too_much_are_refused_and_change_nothing()
    {
        var ada = _rig.Play("ada", developed: true);
        _rig.Play("bob", developed: true);
        var (general, home) = _rig.Server.With("ada", turn => (Generals.Of(turn)[0].Id, turn.MainBase.Id));
        int foreign = _rig.Server.With("bob", turn => Generals.Of(turn)[0].Id);
        // Taken once both players exist and their ids are read, so a difference at the end can
        // come only from the requests sent below.
        var before = _rig.SavedAccounts();

        // The rows vary a load of BAZOOKA into slot 2 of his own captain at his own base. Slot 0
        // already holds BAZOOKA, which makes LASER the mismatch there.
        var refused = new (string Case, object Request)[]
        {
            ("another's general", Load(foreign, home, 2, "BAZOOKA", 1)),
            ("a base he isn't on", Load(general, home + 1, 2, "BAZOOKA", 1)),
            ("a slot of another sector", Load(general, home, 5, "BAZOOKA", 1)),
            ("the special slot of a ship without it", Load(general, home, 11, "HEALER", 1)),
            ("a shell into a slot holding another", Load(general, home, 0, "LASER", 1)),
            ("more than the ship holds", Load(general, home, 2, "BAZOOKA", 1000)),
            ("no shells", Load(general, home, 2, "BAZOOKA", 0)),
        };
        // Only the presence of an error is checked, not which one; the case's name is the failure
        // message, so it tells which load was let through.
        foreach (var (what, request) in refused)
            Assert.True(ada.ErrorOf(Cmd.HangarSetWeapon, request) is not null, what);
        Assert.NotNull(ada.ErrorOf(Cmd.HangarEquipAction, new { lordId = foreign, weapons = true }));
        Assert.NotNull(
            ada.ErrorOf(
                Cmd.HangarUnsetShipBots,
                new
                {
                    lordId = general,
                    baseId = home,
                    quantity = 1,
                }
            )
        );
        Assert.Equal(before, _rig.SavedAccounts());
    }

    [Fact]
    public void No_developed_captain_carries_more_shells_than_his_ship_holds()
    {
        _rig.Play("ada", developed: true);
        var loads = _rig.Server.With(
            "ada",
            turn =>
                Generals
                    .Of(turn)
                    .Select(general =>
                        (general.Name, general.Weapons.Sum(weapon => weapon.Quantity), Hangar.ShellLimit(turn, general))
                    )
                    .ToList()
        );
        // Item2 is the count of shells aboard and Item3 the ship's limit; a hold filled exactly to
        // its limit passes.
        Assert.All(loads, load => Assert.True(load.Item2 <= load.Item3, $"{load.Name}: {load.Item2}/{load.Item3}"));
    }

    [Fact]
    public void A_batch_of_loads_tells_the_ship_once_and_before_its_answer()
    {
        var ada = _rig.Play("ada", developed: true);
        var (general, home) = _rig.Server.With("ada", turn => (Generals.Of(turn)[0].Id, turn.MainBase.Id));
        // Both loads change the same ship, in different slots, so telling it per command would
        // give two notifications where one is expected.
        var batch = new
        {
            commands = new object[]
            {
                Command(Cmd.HangarSetWeapon, Load(general, home, 0, "BAZOOKA", 2)),
                Command(Cmd.HangarSetWeapon, Load(general, home, 2, "BAZOOKA", 3)),
            },
        };

        Assert.Null(ada.ErrorOf(Cmd.CommandsBatch, batch));

        // The push is looked for straight after the batch's answer, with no further request or
        // step of the clock in between. Single fails on a second notification as well as on none.
        var told = Assert.Single(ada.Pushes, push => (int?)push["cmd"] == (int)Cmd.GeneralChangeNotification);
        var weapons = told["lord"]!["ship"]!["weapons"]!.AsArray();
        // Slot 0 held 18 rockets and gains 2, slot 1 keeps its 10 lasers, and slot 2 starts with
        // the 3 now loaded.
        Assert.Equal([20, 10, 3], weapons.Select(weapon => (int)weapon!["quantity"]!).ToList());
    }

    [Fact]
    public void A_ship_s_batch_runs_whole_past_the_batch_time_where_a_longer_one_is_refused_and_undone()
    {
        // No time at all for a batch stands for a machine too busy to run one in time.
        using var rig = new SandboxRig(options =>
            options with
            {
                Limits = options.Limits with { LongestBatch = TimeSpan.Zero },
            }
        );
        var ada = rig.Play("ada", developed: true);
        var (general, home) = rig.Server.With("ada", turn => (Generals.Of(turn)[0].Id, turn.MainBase.Id));
        // These two amounts are the captain's whole load, so an empty ship shows that both
        // commands ran although the batch had no time.
        var unloadAll = new
        {
            commands = new object[]
            {
                Command(Cmd.HangarUnsetWeapon, Load(general, home, 0, "BAZOOKA", 18)),
                Command(Cmd.HangarUnsetWeapon, Load(general, home, 1, "LASER", 10)),
            },
        };
        Assert.Null(ada.ErrorOf(Cmd.CommandsBatch, unloadAll));
        Assert.Empty(rig.Server.With("ada", turn => Generals.Of(turn)[0].Weapons));

        // One command more than LinkUpkeep.AlwaysWholeBatch is the smallest batch that the time
        // limit can stop; building it from the constant keeps the test at that edge if the
        // constant changes.
        var oneByOne = new
        {
            commands = Enumerable
                .Range(0, LinkUpkeep.AlwaysWholeBatch + 1)
                .Select(_ => Command(Cmd.HangarSetWeapon, Load(general, home, 0, "BAZOOKA", 1)))
                .ToArray(),
        };
        Assert.Equal(Refusal.InvalidParameter, ada.ErrorOf(Cmd.CommandsBatch, oneByOne));
        // The ship was emptied above, so a single rocket left here would mean that part of the
        // refused batch was kept.
        Assert.Empty(rig.Server.With("ada", turn => Generals.Of(turn)[0].Weapons));
    }

    [Theory]
    [InlineData("the racks card taken off")]
    [InlineData("the racks card run out")]
    [InlineData("the skills reset")]
    public void Shells_over_a_lowered_hold_go_back_to_the_stock_and_the_client_hears_the_ship(string lowering)
    {
        var ada = _rig.Play("ada", developed: true);
        var (general, home, racks) = _rig.Server.With(
            "ada",
            turn =>
            {
                // The later lambdas find this captain again by the same index 1, so the order of
                // the generals must not change during the test.
                var captain = Generals.Of(turn)[1];
                // The LEADERSHIP skills are copied into a new dictionary before QUARTERMASTER is
                // set, which keeps the others he has; a captain with none starts from an empty
                // one.
                if (lowering == "the skills reset")
                    captain.Skills["LEADERSHIP"] = new(captain.Skills.GetValueOrDefault("LEADERSHIP") ?? [])
                    {
                        ["QUARTERMASTER"] = 4,
                    };
                else
                    // The racks go only on the bigger hulls.
                    captain.Skills["PILOT"] = new() { ["PILOT_SKILL_6"] = 1 };
                var card = Cards.Stored(turn).Find(card => card.Name == "CARGO_RACKS")!;
                return (captain.Id, turn.MainBase.Id, card.Id);
            }
        );
        // The card must be on before the room is measured, or the ship would be filled only to its
        // lower limit and nothing would have to go back.
        if (lowering != "the skills reset")
            Assert.Null(ada.ErrorOf(Cmd.HangarSetImprove, new { lordId = general, impId = racks }));
        // Adds the rockets in the base's stock to the shells of every kind aboard. Moving rockets
        // between the two leaves the sum alone, while a shell lost or made on the way changes it.
        int Total() =>
            _rig.Server.With(
                "ada",
                turn =>
                    (int)turn.Estate.Count(turn, "BAZOOKA", home)
                    + Generals.Of(turn)[1].Weapons.Sum(weapon => weapon.Quantity)
            );
        // Filling the hold to the last shell makes any lowering leave an excess: with a limit of
        // 50 and 30 aboard, 20 are loaded. The room must be above zero, since a load of no shells
        // is refused.
        int room = _rig.Server.With(
            "ada",
            turn =>
            {
                var captain = Generals.Of(turn)[1];
                return Hangar.ShellLimit(turn, captain) - captain.Weapons.Sum(weapon => weapon.Quantity);
            }
        );
        Assert.Null(ada.ErrorOf(Cmd.HangarSetWeapon, Load(general, home, 2, "BAZOOKA", room)));
        int total = Total();
        // Drops the notification of the load just made, so that the one found at the end was sent
        // because of the lowering.
        ada.Pushes.Clear();

        switch (lowering)
        {
            case "the racks card taken off":
                Assert.Null(ada.ErrorOf(Cmd.HangarUnsetImprove, new { lordId = general, impId = racks }));
                break;
            case "the racks card run out":
                // No hangar command lowers the hold in this case: the clock passes the card's
                // time, and the heartbeat is the only request the client makes after it.
                _rig.Time.Advance(TimeSpan.FromDays(1.1));
                ada.Ask(Cmd.Heartbeat);
                break;
            default:
                Assert.Null(ada.ErrorOf(Cmd.ResetGeneralSkills, new { lordId = general }));
                break;
        }

        var (aboard, hold) = _rig.Server.With(
            "ada",
            turn =>
            {
                var captain = Generals.Of(turn)[1];
                return (captain.Weapons.Sum(weapon => weapon.Quantity), Hangar.ShellLimit(turn, captain));
            }
        );
        // Without this, a ship stripped bare with a hold of zero would satisfy the equality below.
        Assert.True(aboard > 0, lowering);
        // Equal rather than at most: only the excess may leave the ship.
        Assert.Equal(hold, aboard);
        Assert.Equal(total, Total());
        if (lowering != "the racks card run out")
        {
            // The last notification is the one that has to agree with the final hold, whatever was
            // told before it.
            var told = ada.Pushes.Last(push => (int?)push["cmd"] == (int)Cmd.GeneralChangeNotification);
            Assert.Equal(hold, told["lord"]!["ship"]!["weapons"]!.AsArray().Sum(weapon => (int)weapon!["quantity"]!));
        }
    }

    /// <summary>
    /// The parameter names become the members of the request's body, so renaming one changes what
    /// is sent.
    /// </summary>
    static object Load(int lordId, int baseId, int slotId, string weaponType, int quantity) =>
        new
        {
            lordId,
            baseId,
            slotId,
            weaponType,
            quantity,
        };

    /// <summary>
    /// An entry of a batch carries its own command code inside its body, whereas a command sent
    /// alone is given its code beside the body.
    /// </summary>
    static System.Text.Json.Nodes.JsonObject Command(Cmd code, object body)
    {
        var record = Json.Record(body);
        record["cmd"] = (int)code;
        return record;
    }
}
