using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Passing time takes shortcuts through the figures of an account; it must leave every account that it reaches just as
/// working out each figure the plain way does, byte for byte.
/// </summary>
public class CatchUpShortcutTests
{
    static readonly (string Path, float Multiplier, long Lasts)[] Running =
    [
        ("/BASE_ID/*/RESEARCH_POINTS_GENERATION/", 1, 3000),
        ("/BASE_ID/*/CATEGORY/RESOURCE/CAPACITY/", -0.5f, 5 * Spans.Minute),
        ("/BASE_ID/*/ENERGY_GENERATION/", -0.9f, 3 * Spans.Hour),
        ("/BASE_ID/*/LORD_ID/*/LORD_TYPE/*/CONSUME_MICROCHIPS/", 3, Spans.Day),
    ];

    [Fact]
    public void Passing_seconds_minutes_hours_or_days_saves_what_the_plain_way_saves()
    {
        var start = new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
        using var rig = new SandboxRig(options => options with { RivalsRaid = true }, start);
        rig.Play("Ada", developed: true).Dispose();
        rig.Play("Bob").Dispose();
        using (var link = rig.Connect())
            link.Ask(Cmd.Login, new { type = 6, id = "device-of-a-guest" });
        // Half an hour in, the rivals and allies have come; the guest has played, and so is not forgotten. Buffs that
        // run out within each span change research, storage, energy (pausing what it runs short for) and meals.
        rig.Time.Advance(TimeSpan.FromMinutes(30));
        foreach (var account in rig.Server.World.Accounts.All.Where(account => !Chat.IsSimulated(account)).ToList())
            rig.Server.With(
                account.Name,
                turn =>
                {
                    turn.State<QuestState>().Quests[0].State = QuestStage.Completed;
                    foreach (var (path, multiplier, lasts) in Running)
                        TimedEffects
                            .Of(turn)
                            .Add(new(new(path, multiplier, Order: 2), TimedEffect.Festival, turn.Now + lasts));
                }
            );
        var world = rig.Server.World;
        var players = world.Accounts.All.Select(account => (account.Id, account.Name)).ToList();
        Assert.Contains(players, player => Chat.IsSimulated(world.Accounts.ById(player.Id)!));

        var since = world.Now;
        foreach (var span in new[] { 5, 600, 7 * 3600, 2 * 86400 })
        {
            rig.Time.Advance(TimeSpan.FromMilliseconds(since + span * 1000L - world.Now));
            foreach (var (id, name) in players)
                Assert.True(CaughtUp(id, plainly: true) == CaughtUp(id, plainly: false), $"{name} after {span} s");
        }

        string CaughtUp(Guid id, bool plainly)
        {
            lock (world.Gate)
            {
                Turn.GathersBuffsEachTime = plainly;
                try
                {
                    return world.GivingIdsBack(() =>
                    {
                        var change = new Transaction(world, client: null);
                        change.Open(id);
                        return string.Join(
                            '\n',
                            change.Opened.OrderBy(account => account.Id).Select(AccountStore.Pack)
                        );
                    });
                }
                finally
                {
                    Turn.GathersBuffsEachTime = false;
                }
            }
        }
    }
}
