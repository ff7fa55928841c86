using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Social;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A captain's battle as a player fights it: entered from base, counted down, fought, ended and left.</summary>
public sealed class BattleJourneys
{
    /// <summary>
    /// The server tick of the game's last shot, kept by each game: the games of one process fire apart, each by the
    /// ticks of its own sandbox, and one never holds another's weapon back.
    /// </summary>
    static readonly SessionLocal<long> LastShot = new();

    /// <summary>
    /// A weapon is ready only once its cooldown's end has passed, not on the tick itself, and a shot that costs exactly
    /// the energy left may be fired. The ship's own values are put back after.
    /// </summary>
    static void GatesHoldAtTheirEdges(ShipBase own, int slot)
    {
        var weapon = own.WeaponManager[slot];
        var (cooldownEnd, energy) = (weapon.CooldownEnd, own.Energy);
        var now = AppGlobalVariables.ServerTick;
        Assert.Equal(
            [false, true, true, false],
            [
                With(now, weapon.EnergyCost, () => own.CanUseWeaponByCooldown(slot)),
                With(now - 1, weapon.EnergyCost, () => own.CanUseWeaponByCooldown(slot)),
                With(now - 1, weapon.EnergyCost, () => own.CanUseWeaponByEnergy(slot)),
                With(now - 1, weapon.EnergyCost - 0.5f, () => own.CanUseWeaponByEnergy(slot)),
            ]
        );
        (weapon.CooldownEnd, own.Energy) = (cooldownEnd, energy);

        bool With(long end, float left, Func<bool> gate)
        {
            (weapon.CooldownEnd, own.Energy) = (end, left);
            return gate();
        }
    }

    [IsolatedFact]
    public void A_captain_s_battle_is_entered_counted_down_and_fought_against_the_sandbox()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);

        game.Click(captain.name);
        game.ShouldShow("Your captain is fighting a battle. Join him there?");
        game.Click("Yes");
        game.WaitUntil(() => BattleClient.PreAwaken, "the countdown");
        Assert.Equal(captain.Id, BattleClient.CurrentGeneralIdForBattle);
        Assert.False(BattleClient.Awaken);
        var battle = BattleInstance.Instance!;
        var own = BattleInstance.CurrentShip!;
        Assert.Contains(battle.shipManager.ShipsAlive, ship => ship.UserTeam != own.UserTeam);
        Assert.True(own.IsCurrent);
        // The countdown leaves the ships' names and bars in sight, the player's own among them.
        game.Frames(5);
        var gui = BattleGUIView.Instance!;
        var countdown = WidgetTools.WorldBounds(gui._battleCountdownObject.Transform);
        var panels = gui
            .WorldPositionedParent.Children.Where(panel => panel.SceneObject.IsActiveInScene)
            .Select(panel => WidgetTools.WorldBounds(panel))
            .ToList();
        Assert.True(panels.Count >= 2, "the ships' panels");
        Assert.DoesNotContain(panels, panel => panel.Overlaps(countdown));
        // The wait's bar stays through the countdown, filling on to the start, and goes when the battle starts.
        var waiting = WaitForPlayersTip.Instance!;
        var filled = waiting._progressValue;
        Assert.True(waiting._parent.IsActiveInScene, "the wait's bar during the countdown");
        game.Frames(5);
        Assert.True(waiting._progressValue > filled, "the wait's bar filling through the countdown");
        // Each side starts at its end of the field, facing the other.
        Assert.All(
            battle.shipManager.ShipsAlive.Where(ship => ship.IsRotatable),
            ship =>
                Assert.True(
                    ship.View._shipTransform.Right.X * (BattleConfig.Instance.SceneWidth / 2f - ship.Position.X) > 0,
                    $"{ship.UserNameWithoutGeneral} at {ship.Position} faces {ship.View._shipTransform.Right}"
                )
        );
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 15);
        game.WaitUntil(() => !waiting._parent.IsActiveInScene, "the wait's bar gone at the start", 2);
        // The shield's charge is locked while the shield is whole, as it is at the start, and says so.
        var shieldButton = ShipControllingGUI.InstanceWithWeaponSlots!._shownSlots.Single(button =>
            button._weapon?.Type == EntityType.Shield
        );
        Assert.Equal(own.MaxShieldHP, own.CurrShieldHP);
        Assert.True(shieldButton._otherRestrictions.IsActiveInScene, "the lock on the whole shield's charge");
        Assert.True(shieldButton._shieldFullWord.IsActiveInScene, "the word on the whole shield's lock");
        Assert.All(
            ShipControllingGUI.InstanceWithWeaponSlots._shownSlots.Where(button => button != shieldButton),
            button => Assert.False(button._shieldFullWord.IsActiveInScene, "the word on another weapon")
        );

        var enemy = battle.shipManager.ShipsAlive.First(ship => ship.UserTeam != own.UserTeam);
        var bazooka = SlotOf(own, EntityType.Bazooka);
        var ammo = own.WeaponManager[bazooka].Ammo;
        Assert.True(own.CanUseWeapon(bazooka));
        var (angle, power) = Aim(own, enemy, own.WeaponManager[bazooka]);
        Assert.True(own.Shoot(bazooka, angle, power));
        Assert.Equal(ammo, own.WeaponManager[bazooka].Ammo);
        game.WaitUntil(() => battle.shellManager.GetShells().Count > 0, "the shell");
        Assert.Equal(ammo - own.WeaponManager[bazooka].RoundsPerShot, own.WeaponManager[bazooka].Ammo);
        Assert.False(own.CanUseWeaponByCooldown(bazooka));
        var enemyBefore = enemy.CurrHP + enemy.CurrShieldHP;
        game.WaitUntil(
            () => enemy.IsDestoyed || enemy.CurrHP + enemy.CurrShieldHP < enemyBefore || FireAgain(own, enemy, bazooka),
            "the hit",
            60
        );

        var ownBefore = own.CurrHP + own.CurrShieldHP;
        game.WaitUntil(() => own.CurrHP + own.CurrShieldHP < ownBefore, "the enemy's fire", 60);
        game.WaitUntil(() => own.CurrShieldHP < own.MaxShieldHP, "the shield hit", 60);
        game.Frames(2);
        Assert.False(shieldButton._shieldFullWord.IsActiveInScene, "the word on a shield that took a hit");

        var move = SlotOf(own, EntityType.Move);
        game.WaitUntil(() => own.CanUseWeapon(move), "the engine", 30);
        var start = own.Position;
        var energy = own.Energy;
        Assert.True(own.Shoot(move, 90, 100));
        Assert.Equal(energy, own.Energy, 0.5f);
        game.WaitUntil(() => own.IsMoving, "the move");
        Assert.True(own.Energy < energy - 1);
        game.WaitUntil(() => !own.IsMoving, "the end of the move", 10);
        Assert.True(own.Position.Y > start.Y + 10, $"{start} to {own.Position}");
        game.WaitUntil(() => own.Energy >= own.MaxEnergy, "the refilled energy", 30);
        GatesHoldAtTheirEdges(own, bazooka);

        var ownId = own.Id;
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                fight.Ship(ownId)!.Devices.ForEach(device => device.Quantity = -1);
                fight.BotsFrozen = true;
            }
        );
        game.Advance(5);
        game.Relogin();
        Assert.False(BattleClient.BattleEntered);
        var again = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        Assert.Equal(captain.Id, again.Id);
        GeneralController.EnterCaptainsFight(again.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the battle again", 15);
        var back = BattleInstance.CurrentShip!;
        Assert.Equal(ownId, back.Id);
        Assert.NotEqual(start.XY, back.Position.XY);
        game.Advance(6);
        var ships = game.Server.With(
            game.Player.Name,
            turn =>
                Battles
                    .Of(turn)
                    .Single()
                    .Alive.Select(ship => (ship.Id, ship.Hp, ship.Shield, At: ShipMotion.PositionOf(ship, turn.Now)))
                    .ToList()
        );
        Assert.Equal(
            ships.Select(ship => (ship.Id, ship.Hp, ship.Shield)).Order(),
            BattleInstance
                .Instance!.shipManager.ShipsAlive.Select(ship => (ship.Id, ship.CurrHP, ship.CurrShieldHP))
                .Order()
        );
        // A glide under way when the data was read is not in it, so the player's own ship, which the autopilot flew
        // while he was away, is left out; the bots stood still since before he left.
        Assert.All(
            ships.Where(ship => ship.Id != ownId),
            ship =>
                Assert.True(
                    Vector2.Distance(ship.At, BattleInstance.Instance.shipManager.GetShip(ship.Id, true)!.Position.XY)
                        < 2,
                    $"ship {ship.Id} at {BattleInstance.Instance.shipManager.GetShip(ship.Id, true)!.Position}, not {ship.At}"
                )
        );
        Assert.NotEmpty(BattleInstance.Instance.AsteroidManager!.Asteroids);

        var keepAlives = KeepAlives(game);
        var idle = TimeSpan.FromMilliseconds(BattleConfig.Instance.AITimeout - 2000);
        game.Advance(idle);
        Assert.Equal(keepAlives + 1, KeepAlives(game));

        BattleGUIView.Instance!.SetAutopilotEnabled(true);
        game.WaitUntil(() => AutoPilotController.AutopilotOn, "the autopilot");
        game.Advance(idle);
        Assert.Equal(keepAlives + 1, KeepAlives(game));
        game.WaitUntil(() => back.CanUseWeapon(move), "the engine again", 30);
        Assert.True(back.Shoot(move, 0, 40));
        Assert.False(AutoPilotController.AutopilotOn);
        game.WaitUntil(
            () =>
                !game.Server.With(game.Player.Name, turn => Battles.Of(turn).Single().Ship(ownId)!.Autopilot)
                || FireAgain(back, back, move),
            "the autopilot off on the server",
            20
        );
        Chat_with_the_team(game, BattleInstance.Instance!);
        Rearranging_the_weapon_buttons(game);
        Full_screen_slides_the_top_bar_away_until_it_is_pressed_again(game);

        var experience = PlayerModel.Current.GetGeneralById(captain.Id)!.exp;
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                foreach (var foe in fight.Ships.Where(ship => ship.Team != fight.Ship(ownId)!.Team))
                    (foe.Hp, foe.Shield, foe.InvulnerableUntil) = (1, 0, 0);
                fight.Ship(ownId)!.InvulnerableUntil = long.MaxValue;
            }
        );
        game.WaitUntil(
            () =>
                Stage.FindAll<BattleResultView>().Count > 0
                || Stage.Find<GeneralLevelUpPopup>() is not null
                || FireAtAnyEnemy(back, bazooka),
            "the result of the battle",
            120
        );
        // A level gained in the fight is told over the result, which shows again once that is read.
        if (Stage.Find<GeneralLevelUpPopup>() is not null)
        {
            game.Click("OK");
            game.WaitUntil(() => Stage.FindAll<BattleResultView>().Count > 0, "the result under the new level");
        }
        Assert.False(BattleClient.Awaken);
        game.ShouldShow("Victory");
        // The captain's row lists the battle's prize, not "No reward".
        Assert.Contains(
            Stage.FindAll<BattleResultPlayerView>(),
            row => row._noRewards is { IsActive: false } && row._rewardsParent is { IsActive: true }
        );
        game.Click("Close");
        game.WaitUntil(() => !BattleClient.BattleEntered, "leaving the battle");
        game.Click("Base");
        game.WaitForBase();
        var general = PlayerModel.Current.GetGeneralById(captain.Id)!;
        Assert.True(general.exp > experience, $"{general.exp} after {experience}");

        game.Relogin();
        general = PlayerModel.Current.GetGeneralById(captain.Id)!;
        Assert.False(general.CanEnterFight);
        Assert.True(general.exp > experience, $"{general.exp} after {experience}");
        var home = general.OwnBase!;
        var minerals = game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "MINERALS", (int)home.Id));
        // The prize is far more than the few seconds of mining by which the client trails the sandbox.
        Assert.InRange(PlayerModel.Current.EntitiesCount(EntityType.Minerals, home.Id), minerals - 100, minerals);
    }

    /// <summary>
    /// Auto-fire switched on takes the autopilot off. The next training, begun from the window that closes the last
    /// one, starts with auto-fire off on the sandbox;
    /// the battle's box and the switch that the game holds must say so too, or the box stays ticked over a ship that
    /// never fires.
    /// </summary>
    [IsolatedFact]
    public void A_training_played_again_starts_with_auto_fire_off_and_its_box_unticked()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var captain = PlayerModel.Current.OwnLords.Single();
        ArenaController.CreateTutorialTraining(captain.Id, null);
        game.WaitUntil(() => BattleClient.Awaken, "the first training", 60);
        BattleGUIView.Instance!.SetAutopilotEnabled(true);
        game.WaitUntil(() => AutoPilotController.AutopilotOn, "the autopilot");
        Assert.All(BattleGUIView.Instance!._autoPilotCheckboxes, box => Assert.True(box.IsChecked));
        Assert.NotEmpty(BattleGUIView.Instance!._autoPilotCheckboxes);
        BattleGUIView.Instance!.SetAutoShootingEnabled(true);
        game.WaitUntil(() => AutoPilotController.AutoShootingOn, "the auto-fire");
        // The two modes exclude each other: auto-fire switched on takes the autopilot and its box off.
        Assert.False(AutoPilotController.AutopilotOn);
        Assert.All(BattleGUIView.Instance!._autoPilotCheckboxes, box => Assert.False(box.IsChecked));
        string first = BattleClient.EnteredBattleId!;
        game.Server.With(game.Player.Name, turn => Battles.Of(turn).Single().EndTime = turn.Now + 2000);
        game.WaitUntil(
            () =>
            {
                if (Stage.Find<GeneralLevelUpPopup>() is not null)
                    game.Click("OK");
                if (Stage.FindAll<BattleResultView>().Count > 0)
                    game.Click("Close");
                return Stage.Find<BattleFrontPopup>() is not null;
            },
            "the training's closing window",
            60
        );

        game.Click("PLAY AGAIN");
        if (game.Shows("Go to battle anyway?"))
            game.Click("YES");
        game.WaitUntil(() => BattleClient.Awaken && BattleClient.EnteredBattleId != first, "the second training", 60);
        game.Advance(2);

        Assert.False(game.Server.With(game.Player.Name, turn => Battles.Of(turn).Single().Ships[0].AutoShooting));
        Assert.False(AutoPilotController.AutoShootingOn);
        Assert.All(BattleGUIView.Instance!._autoShootingCheckboxes, box => Assert.False(box.IsChecked));
    }

    internal static bool FireAtAnyEnemy(ShipBase own, int slot)
    {
        if (
            BattleInstance.Instance?.shipManager.ShipsAlive.FirstOrDefault(ship => ship.UserTeam != own.UserTeam) is
            { } foe
        )
            FireAgain(own, foe, slot);
        return false;
    }

    static int KeepAlives(Game game) =>
        game.Server.Received.Count(command => command.Code == Cmd.Shoot && (int)command.Body["slot"]! == -1);

    /// <summary>Fires again, at a target that moved away from the last shell or for a move the server refused, once
    /// the weapon allows; never done.</summary>
    internal static bool FireAgain(ShipBase own, ShipBase target, int slot)
    {
        // Until the server's event books the last shot, the weapon still looks ready.
        if (own.CanUseWeapon(slot) && !target.IsDestoyed && AppGlobalVariables.ServerTick > LastShot.Value + 1500)
        {
            LastShot.Value = AppGlobalVariables.ServerTick;
            var (angle, power) = target == own ? (0, 40) : Aim(own, target, own.WeaponManager[slot]);
            own.Shoot(slot, angle, power);
        }
        return false;
    }

    static void Full_screen_slides_the_top_bar_away_until_it_is_pressed_again(Game game)
    {
        var top = Stage.Find("FullScreenTop")!;
        var at = top.Transform.LocalPosition;
        game.Click("BATTLE_FULLSCREEN");
        game.Advance(1);
        Assert.True(SettingsController.GetSetting(SettingsEnum.BattleFullscreenMode));
        Assert.Equal(at.Y + 200, top.Transform.LocalPosition.Y, 1f);
        game.Click("BATTLE_FULLSCREEN");
        game.Advance(1);
        Assert.False(SettingsController.GetSetting(SettingsEnum.BattleFullscreenMode));
        Assert.Equal(at, top.Transform.LocalPosition);
    }

    /// <summary>The HUD's chat opens on the team's channel, whose lines the sandbox sends back to the battle's players.</summary>
    static void Chat_with_the_team(Game game, BattleInstance battle)
    {
        game.Click("BATTLE_CHAT");
        var team = ChatModel.GetChannel($"{ChatController.BattleCommandChannelName}.{battle.BattleID}")!;
        var all = ChatModel.GetChannel($"{ChatController.BattleAllUsersChannelName}.{battle.BattleID}")!;
        Assert.Same(team, ChatModel.SelectedChatChanel);
        var enemy = battle.shipManager.ShipsAlive.First(ship => !ship.OnOurTeam).UserNameWithoutGeneral;
        Assert.Contains(enemy, all.ConvertChanelUserListToNameArrayList());
        Assert.DoesNotContain(enemy, team.ConvertChanelUserListToNameArrayList());
        game.Fill(ChatView.VisibleChat!._input, "Cover me");
        game.Click("Send");
        game.WaitUntil(
            () => team.MessagesList.Any(line => line.TextMessage == "Cover me" && line.IsOwn),
            "the team's echo"
        );
        game.Click("Close");
    }

    /// <summary>
    /// The alternative layout's row of weapon buttons stays put when editing starts, its Save, Reset and Cancel stay
    /// reachable, and a dragged button goes back on Cancel, stays on Save and returns to the row on Reset.
    /// </summary>
    static void Rearranging_the_weapon_buttons(Game game)
    {
        var row = BattleGUIView.Instance!._currentShipGUILineInInterface!;
        var buttons = row._shownSlots;
        List<Vector3> Places() => [.. buttons.Select(button => button.Transform.Position)];
        void ShouldStandAt(List<Vector3> places) =>
            Assert.All(
                buttons.Zip(places),
                pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) < 0.5f, $"{pair}")
            );
        Vector3 DragFirstUp()
        {
            var from = Eyes.ScreenPointOf(buttons[0].SceneObject);
            game.Drag(from, from + new Vector2(40, 160));
            game.Frames(10);
            Assert.True(Vector2.Distance(from, Eyes.ScreenPointOf(buttons[0].SceneObject)) > 100);
            return buttons[0].Transform.Position;
        }
        var row0 = Places();

        game.Click("BATTLE_LAYOUT_EDIT");
        game.Click("Yes");
        Assert.True(row.DraggingShellsEnabled);
        game.Advance(2);
        ShouldStandAt(row0);
        Assert.All(
            new[] { "Save", "Reset", "Cancel" },
            text => Assert.True(Hands.IsReachable(game.Control(text)), $"\"{text}\" is covered")
        );
        DragFirstUp();
        game.Click("Cancel");
        Assert.False(row.DraggingShellsEnabled);
        ShouldStandAt(row0);

        game.Click("BATTLE_LAYOUT_EDIT");
        game.Click("Yes");
        var saved = DragFirstUp();
        game.Click("Save");
        Assert.True(Preferences.Has(ShipControllingGUI.SavedPositionsExistIndicator));
        game.Frames(10);
        Assert.True(Vector3.Distance(saved, buttons[0].Transform.Position) < 0.5f);

        game.Click("BATTLE_LAYOUT_EDIT");
        game.Click("Yes");
        game.Click("Reset");
        Assert.False(row.DraggingShellsEnabled);
        Assert.DoesNotContain(buttons, button => Preferences.Has(button.DraggableInterface!.GetPrefsKey() + "Y"));
        ShouldStandAt(row0);
    }

    internal static int SlotOf(ShipBase ship, EntityType type) =>
        ship.WeaponManager.Weapons.Values.First(weapon => weapon.Type == type).SlotIndex;

    /// <summary>The sandbox's own solution of the ballistic shot, so that the shell lands.</summary>
    static (int Angle, int Power) Aim(ShipBase from, ShipBase at, Weapon weapon)
    {
        var shot = Gunner.Solve(
            from.Position.XY,
            at.Position.XY,
            BattleConfig.Instance.Gravity,
            weapon.Config!.PowerMultiply
        );
        return (shot!.Value.Angle, shot.Value.Power);
    }
}
