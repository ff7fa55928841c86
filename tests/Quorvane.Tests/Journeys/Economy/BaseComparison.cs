/*
 * Writes the sandbox's state and the client's model as two lists of text lines in one layout and
 * fails when they differ. ShouldAgree reads the server through OnServer, builds the client's lines
 * from PlayerModel.Current, compares the two by position and only then checks minerals, which
 * Counts leaves out, against a tolerance. OfServer and OfClient are twins: a value added, dropped
 * or formatted anew in one needs the same change in the other, or every comparison fails.
 */
using Quorvane.Client.Domain;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Holds the client's bases against the sandbox's, line by line.</summary>
internal static class BaseComparison
{
    extension(Game game)
    {
        public T OnServer<T>(Func<Turn, T> action) => game.Server.With(game.Player.Name, action);

        /// <summary>
        /// Everything but minerals must be equal. The client drops less than one mineral for each second since its last
        /// sync, and is behind or ahead by the income of the seconds that it has yet to credit. Without
        /// <paramref name="inOrder"/> the buildings of each base may stand in any order, but in the right base.
        /// </summary>
        public void ShouldAgree(double secondsSinceSync, string context = "", bool inOrder = true)
        {
            // The ToList matters: OfServer is a lazy iterator, and without it the lines would be
            // read from the turn after the action had returned.
            var (server, minerals) = game.OnServer(turn =>
                (
                    OfServer(turn, inOrder).ToList(),
                    Estate
                        .Of(turn)
                        .ConvertAll(home => (home.Count(Kind.MINERALS), new BaseFigures(turn, home).MineralsPerHour))
                )
            );
            var client = OfClient(inOrder).ToList();
            if (!server.SequenceEqual(client))
                Assert.Fail($"{context}\n{Difference(server, client)}");
            // Zip pairs the bases by position and would stop at the shorter list, but the equal
            // lines above have already shown the same bases in the same order.
            foreach (var (home, (count, perHour)) in PlayerModel.Current.Bases.Zip(minerals))
            {
                // Ten minerals plus three seconds of income: at 3600 an hour that is 13. With 1000
                // on the server and 20 seconds since the sync, the client may show from 967 to
                // 1013.
                var slack = 10 + 3 * perHour / 3600;
                var shown = home.EntitiesCountOnBase(EntityType.Minerals);
                Assert.True(
                    shown <= count + slack && shown >= count - slack - secondsSinceSync,
                    $"{context}\n{home.Name} shows {shown} minerals and has {count}, in room for {home.GetStorageCapacity(EntityCategory.Resource)} and making {perHour} an hour."
                );
            }
        }
    }

    /// <summary>Names the lines that one side has more often than the other, or the first line out of place.</summary>
    static string Difference(List<string> server, List<string> client)
    {
        var (onlyServer, onlyClient) = (Without(server, client), Without(client, server));
        if (onlyServer.Count + onlyClient.Count > 0)
            return $"Only on the server:\n{string.Join('\n', onlyServer)}\nOnly in the client:\n{string.Join('\n', onlyClient)}";
        // Reached when both sides hold the same lines equally often, so the lists are equally
        // long. As they are known to differ, some position does not match and the index, counted
        // from 0, stays in range.
        var at = server.Zip(client).TakeWhile(pair => pair.First == pair.Second).Count();
        return $"The same lines in another order, first at line {at}:\nServer: {server[at]}\nClient: {client[at]}";
    }

    static List<string> Without(IEnumerable<string> lines, IEnumerable<string> taken)
    {
        // Remove drops one match for each taken line and ignores a line that is absent, so repeats
        // count: A, A, B without A leaves A, B.
        var left = lines.ToList();
        foreach (var line in taken)
            left.Remove(line);
        return left;
    }

    static IEnumerable<string> OfClient(bool inOrder)
    {
        static string Job(IReadonlyConveyorModel job) =>
            $"[{job.Id} {job.OrderedCount}x{(Kind)job.ResultType} {job.ManualPaused} {job.AutoPaused} {job.IsInQueue}]";

        var player = PlayerModel.Current;
        // The names and the widening to long give the tuples the form that the server's entries
        // have.
        yield return Counts(
            player.PlayersCountableEntities.Select(type =>
                (Entity.EntityTypeToName(type), (long)player.EntitiesCount(type))
            )
        );
        foreach (var home in player.Bases)
        {
            var line = home.ConstructionLine;
            yield return $"{home.Name} {home.Type} {home.ExpirationTime} free {home.FreeEnergy} {home.FreeWorkers} rates {home.MineralsIncomePerHour} {home.ScienceGeneration} room {home.GetStorageCapacity(EntityCategory.Resource)}";
            // Neither line nor queue is sorted, so a swap that reached one side alone shows up as
            // a difference.
            yield return Crews(
                Enumerable.Range(0, line.BuildingsInLineCount).Select(line.GetBuildingInLine),
                Enumerable.Range(0, line.BuildingsInQueueCount).Select(line.GetBuildingInQueue)
            );
            yield return Counts(
                home.BaseResources.Quantities.Select(entry => (Entity.EntityTypeToName(entry.Key), (long)entry.Value))
            );
            // OrderBy is stable, so the constant key 0 keeps the order as it stands. With ids 7
            // and 3, inOrder gives 7, 3 and otherwise 3, 7.
            foreach (var building in home.Buildings.OrderBy(building => inOrder ? 0 : building.Id))
            {
                var orders = (building as FactoryBuildingModel)?.Conveyors.Where(order => order.IsAssigned) ?? [];
                // OfType drops the null of a building with no work in progress. Sorting the
                // finished texts keeps the order in which each side lists its jobs from mattering.
                var jobs = orders
                    .Append(building.CurrProcessConveyor)
                    .OfType<IReadonlyConveyorModel>()
                    .Select(Job)
                    .Order();
                // The patterns give False for a building that cannot be paused. The cells are
                // sorted as text, and each must print as line;position to match the server's.
                yield return $"{building.Id} {(Kind)building.BuildingType} {building.Level} {building.CurrentProcessType} {building is IAutoPausable { ManualPaused: true }} {building is IAutoPausable { AutoPaused: true }} "
                    + $"{string.Join(' ', building.Positions?.Select(cell => $"{cell}").Order().ToList() ?? [])} {string.Concat(jobs)}";
            }
        }
    }

    static IEnumerable<string> OfServer(Turn turn, bool inOrder)
    {
        yield return Counts(turn.State<EstateState>().Purse.Select(entry => (entry.Key, entry.Value)));
        foreach (var home in Estate.Of(turn))
        {
            var figures = new BaseFigures(turn, home);
            // A base without an expiry prints long.MaxValue here, which the client's
            // ExpirationTime has to equal.
            yield return $"{home.Name} {home.Type} {home.ExpiresAt ?? long.MaxValue} free {figures.Free.Energy} {figures.Free.Workers} rates {figures.MineralsPerHour} {figures.ResearchPerHour} room {figures.Capacity("RESOURCE")}";
            yield return Crews(home.Line, home.Queue);
            yield return Counts(home.Stock.Select(entry => (entry.Key, entry.Value)));
            foreach (var building in home.Buildings.OrderBy(building => inOrder ? 0 : building.Id))
            {
                var jobs = building
                    .Jobs()
                    .Select(job => $"[{job.Id} {job.Count}x{job.Result} {job.Paused} {job.AutoPaused} {job.Queued}]")
                    .Order();
                // A building without a process counts as NORMAL, the process type that an idle
                // building has in the client.
                yield return $"{building.Id} {building.Kind} {building.Level} {building.Process?.Work ?? Work.NORMAL} {building.Paused} {building.AutoPaused} "
                    + $"{string.Join(' ', building.Cells.Select(cell => $"{cell.Line};{cell.Position}").Order())} {string.Concat(jobs)}";
            }
        }
    }

    static string Crews<T>(IEnumerable<T> line, IEnumerable<T> queue) =>
        $"line {string.Join(',', line)} queue {string.Join(',', queue)}";

    /// <summary>
    /// Leaving out zeros makes a kind listed with none equal to a kind not listed. Of (MINERALS,
    /// 500), (WORKER, 0) and (WORKER, 20) only the last stays. Sorting removes the order of the
    /// underlying collections.
    /// </summary>
    static string Counts(IEnumerable<(string Name, long Count)> counts) =>
        string.Join(' ', counts.Where(entry => entry is not (("MINERALS", _) or (_, 0))).Order());
}
