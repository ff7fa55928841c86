/*
 * Checks that state declared static still belongs to one game session, and that the session
 * follows the flow of execution rather than the thread. The cases set values in their own session,
 * begin another inside Task.Run, and compare what the two see. The class remembers the session it
 * was made in and checks at disposal that the case still has it. The last case turns to a font and
 * an atlas that sessions share, and uses them from many threads.
 */
using System.Threading;

namespace Quorvane.Tests;

/// <summary>Cases in one process, each in a session of its own, as the runner gives them.</summary>
public sealed class GameSessionTests : IDisposable
{
    /// <summary>
    /// One static field, but a value for each session: 7 is what a session reads until it sets its
    /// own.
    /// </summary>
    static readonly SessionLocal<int> Count = new(() => 7);
    static readonly SessionEvent<Action> Told = new();

    /// <summary>
    /// Taken when the instance is made, before the case's method runs, so that Dispose can tell
    /// whether a session begun inside the case leaked out.
    /// </summary>
    readonly GameSession _made = GameSession.Current;

    public void Dispose() => Assert.Same(_made, GameSession.Current);

    [Fact]
    public async Task A_case_keeps_its_session_from_its_start_to_its_end_and_into_the_work_it_starts()
    {
        Assert.Same(_made, GameSession.Current);
        Count.Value = 1;

        Assert.Equal(1, await Task.Run(() => Count.Value));
        await Task.Yield();
        Assert.Same(_made, GameSession.Current);
    }

    [Fact]
    public async Task Flows_side_by_side_see_only_their_own_values_and_subscribers()
    {
        var heard = 0;
        Told.Add(() => heard++);
        Count.Value = 1;

        // The session begun in here belongs to the task's flow and doesn't come back to the caller
        // with the await. The task starts from the initial 7 and finds no handlers, so its Invoke
        // reaches nobody and heard stays 0 until the case raises the event itself.
        var other = await Task.Run(() =>
        {
            GameSession.Begin();
            var start = Count.Value;
            Count.Value = 2;
            Told.Handlers?.Invoke();
            return (start, Told.Handlers);
        });

        Assert.Equal((7, null), other);
        Assert.Equal(1, Count.Value);
        Told.Handlers?.Invoke();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_flow_that_began_no_session_is_told_so_where_it_reads_the_state_and_one_that_begins_one_reads_its_own()
    {
        var seen = new List<object>();
        // A thread started without the case's context holds nothing of its flow, as work handed on by mistake would.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                // Caught on the thread itself, since an exception that escapes a bare thread ends
                // the process.
                seen.Add(Record.Exception(() => Count.Value));
                GameSession.Begin();
                seen.Add(Count.Value);
            });
            thread.Start();
            // Joining before the using block ends keeps the flow's suppression on the thread that
            // began it, and makes both entries of the list ready to read.
            thread.Join();
        }

        var failure = Assert.IsType<InvalidOperationException>(seen[0]);
        Assert.Contains("no game session", failure.Message);
        Assert.Equal(7, seen[1]);
    }

    [Fact]
    public async Task Each_game_of_a_process_names_its_own_layers_and_none_runs_out_for_the_games_before_it()
    {
        for (var game = 0; game < 3; game++)
        {
            var numbers = await Task.Run(() =>
            {
                GameSession.Begin();
                // The names differ from game to game, so a table common to them could not give 16
                // to 31 again: the second game would have to go on after the first one's 16 names.
                return Enumerable.Range(0, 16).Select(layer => Layers.Named($"game {game} picture {layer}")).ToList();
            });
            Assert.Equal(Enumerable.Range(16, 16), numbers);
        }
    }

    [Fact]
    public async Task A_game_beside_another_has_its_own_pointer_covers_and_screen_pictures()
    {
        using var first = new WidgetRig();
        first.Box("button", default, new Vector2(100));
        var covered = first.Root.AddChild("Cover");
        covered.Add<Cover>();
        covered.Add<ScreenPicture>();
        // Counted before the second game begins, as the number the first must still draw after it.
        var drawn = first.Draw().QuadCount;
        first.Point(0, 0);
        InputQueue.Press(Key.MouseLeft);
        first.Settle();
        Assert.True(WidgetEvents.IsAnyPointerDown);

        // The second game points at the same spot but has no cover, picture or pressed button, so
        // anything but false and zeros would have come from the first. It also disposes its rig
        // while the first is in use.
        var second = await Task.Run(() =>
        {
            GameSession.Begin();
            using var rig = new WidgetRig();
            rig.Point(0, 0);
            rig.Settle();
            return (WidgetEvents.IsAnyPointerDown, SceneCover.All.Count, rig.Draw().QuadCount);
        });

        Assert.Equal((false, 0, 0), second);
        Assert.Equal((true, 1, drawn), (WidgetEvents.IsAnyPointerDown, SceneCover.All.Count, first.Draw().QuadCount));
        // The press was made before the other game ran; that its release still counts as a click
        // shows that the first game kept the press.
        InputQueue.Release(Key.MouseLeft);
        first.Settle();
        Assert.Equal(["button"], first.Heard);
    }

    [Fact]
    public void A_font_and_an_atlas_that_every_game_shares_answer_many_games_at_once_as_they_answer_one()
    {
        // 10000 characters from 0x400 on end well below the surrogates, which ConvertFromUtf32
        // refuses.
        var letters = Enumerable.Range(0x400, 10000).Select(char.ConvertFromUtf32).ToArray();
        var (shared, alone) = (new Font("Shared", Font.Regular.Typeface), new Font("Alone", Font.Regular.Typeface));
        var atlas = new Atlas("Shared").AddSource(name => new AtlasSprite(name, new Rect(0, 0, 1, 1)));
        var found = new AtlasSprite?[letters.Length];

        // Each index writes only its own slot of the array, so the results need no lock. The
        // measurements are dropped here and asked for again below, which checks what the font
        // answers after the threads have used it.
        Parallel.For(
            0,
            letters.Length,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            index => (_, found[index]) = (shared.Measure(letters[index]), atlas.Find(letters[index]))
        );

        Assert.Equal(letters.Select(letter => alone.Measure(letter)), letters.Select(letter => shared.Measure(letter)));
        Assert.Equal(found, letters.Select(atlas.Find));
    }

    /// <summary>
    /// Hides nothing, and is there only to be counted among the scene's covers.
    /// </summary>
    sealed class Cover : SceneCover
    {
        public override bool Hides(Camera camera, out Rect pixels)
        {
            pixels = default;
            return false;
        }
    }
}
