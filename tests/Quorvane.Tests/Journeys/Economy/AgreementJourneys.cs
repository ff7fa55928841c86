using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;
using static Quorvane.Client.Base.BuildingModificationConveyorController;

namespace Quorvane.Tests;

/// <summary>Random play, after every step of which the client's own simulation must stand where the server's does.</summary>
public class AgreementJourneys
{
    const int Actions = 300;

    /// <summary>The client finishes work in its next frame and pauses up to half a second late; this is clear of both.</summary>
    const long Calm = 3000;

    Game _game = null!;
    Random _random = null!;

    static long Me => PlayerModel.Current.Id;

    [IsolatedTheory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_client_and_the_server_agree_through_hours_of_random_play(int seed, bool developed)
    {
        var (records, lastRecord) = (0, 0L);
        BaseModel.OnLoadBases += () => (records, lastRecord) = (records + 1, AppGlobalVariables.ServerTick);
        using var game = _game = Game.StartLoggedIn(developed ? Accounts.Developed : Accounts.Newcomer);
        _random = new Random(seed);
        game.Expect("when trying to update a base data");
        PushBeforeAStepIsReadBeforeIt();
        var start = AppGlobalVariables.ServerTick;

        for (var step = 0; step < Actions; step++)
        {
            var action = Act(Pick(PlayerModel.Current.Bases)!);
            game.AwaitAnswers();
            game.Settle();
            PopUpController.Instance.closeAllPopups();
            Pass(_random.Next(4) == 0 ? _random.Next(30, 150) : _random.Next(1, 8));
            var sinceRecord = (AppGlobalVariables.ServerTick - lastRecord) / 1000.0;
            game.ShouldAgree(sinceRecord, $"After step {step}, {action}, {sinceRecord:0} s after the last sync");
        }

        var span = AppGlobalVariables.ServerTick - start;
        Assert.True(span > 100 * Spans.Minute);

        // The server asks for a sync every five minutes, but an answer that it gives between the due time and the
        // client's once-a-second look at it moves the request on by five more.
        Assert.True(records > span / (10 * Spans.Minute), $"{records} syncs in {span / Spans.Minute} minutes");
    }

    /// <summary>
    /// The client sets its clock by the instant that every record carries: a push made just before a step of the
    /// clock and read after it would set the client back by the step, and its once-a-second work with it.
    /// </summary>
    void PushBeforeAStepIsReadBeforeIt()
    {
        const string Marker = "Clear skies";
        var lags = new List<long>();
        void Lag(CommandData record)
        {
            if (record.GetStringOrEmpty(MessageField.Body) == Marker)
                lags.Add(_game.Time.GetUtcNow().ToUnixTimeMilliseconds() - record.GetLong(MessageField.ServerTime));
        }
        QVNetwork.OnDataReceived += Lag;
        var line = new
        {
            body = Marker,
            from = "TOBIN",
            role = 0,
            type = 0,
        };
        foreach (var _ in Enumerable.Range(0, 3))
        {
            _game.Server.Push(PlayerModel.Current.Name, Cmd.PushChatMessage, line);
            _game.Frames(1, TimeSpan.FromSeconds(0.25));
        }
        _game.WaitUntil(() => lags.Count == 3, "the chat lines");
        QVNetwork.OnDataReceived -= Lag;
        Assert.Equal([0, 0, 0], lags);
    }

    T? Pick<T>(IEnumerable<T> choices) =>
        choices.ToList() is { Count: > 0 } list ? list[_random.Next(list.Count)] : default;

    /// <summary>
    /// Lets time pass, and then more until nothing is about to happen on either side, which a spoiling cycle of a minute
    /// allows well within five: a side that never comes to rest fails the step rather than hanging the game.
    /// </summary>
    void Pass(int seconds)
    {
        _game.Frames(seconds * 4, TimeSpan.FromSeconds(0.25));
        for (var (wasCalm, strides) = (false, 0); ; _game.Frames(8, TimeSpan.FromSeconds(0.25)))
        {
            var (isCalmOnServer, isCalmInTheClient) = (_game.OnServer(IsCalm), IsCalmInTheClient());
            var isCalm = isCalmOnServer && isCalmInTheClient;
            if (wasCalm && isCalm)
                return;
            wasCalm = isCalm;
            if (++strides == 150)
                Assert.Fail(
                    $"No rest in five minutes: the server {(isCalmOnServer ? "rests" : "is busy")}, the client {(isCalmInTheClient ? "rests" : "is busy")}"
                );
        }
    }

    static bool IsCalm(Turn turn) =>
        !turn.Transaction.World.Features.Any(feature => feature.NextChange(turn) < turn.Now + Calm)
        && Estate.Of(turn).TrueForAll(home => turn.Now - home.SpoiledAt < Spans.Minute - Calm);

    // The client looks at its stock's spoiling once in a while and starts the next cycle from there, so its
    // cycles may end some seconds after the server's.
    static bool IsCalmInTheClient() =>
        PlayerModel
            .Current.Bases.OfType<BaseModel2>()
            .All(home =>
                home.SpoilInterval <= 0
                || AppGlobalVariables.ServerTick - home.LastSpoilTime < home.SpoilInterval - Calm
            );

    string Act(IReadonlyBaseModel home)
    {
        var building = Pick(home.Buildings)!;
        var site = Pick(home.Buildings.Where(one => one.CurrProcessConveyor != null));
        var factory = Pick(home.Buildings.OfType<FactoryBuildingModel>());
        var slot = Pick(factory?.Conveyors ?? []);
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 14:
                var config = Pick(BasesConfig.Instance.GetBuildingsListCopy().Where(one => one.IsBuildable))!;
                SendBuildBuilding(home.Id, Me, config.BuildingType, SomeCells(home, config), null);
                break;
            case < 38 when building.CurrLevelConfig.BranchesCount > 0:
                SendChangeBranch(building.Id, home.Id, Me, Pick(building.CurrLevelConfig.Branches), null);
                break;
            case < 38:
                SendUpgradeBuilding(building.Id, home.Id, Me, null);
                break;
            case < 42:
                SendMoveBuilding(home.Id, Me, building.Id, SomeCells(home, building.Configuration), null);
                break;
            case < 45:
                SendSalvageBuilding(building.Id, home.Id, Me);
                break;
            case < 46:
                SendDestroyBuilding(building.Id, home.Id, Me);
                break;
            case < 50:
                ConstructionLineController.SendSwapItemsInQueue(0, 1, home.Id, Me, null);
                break;
            case < 53 when site?.CurrProcessConveyor is { } work:
                SendCancelConveyor(work.Id, site.Id, home.Id, Me, null);
                break;
            case < 60 when site?.CurrProcessConveyor is { } work:
                SendPauseResumeConveyor(work.Id, site.Id, home.Id, Me, work.ManualPaused, null);
                break;
            case < 67 when site?.CurrProcessConveyor is { } work && IsClearOfAPriceStep(work):
                SendFinishBuildingInstantly(site.Id, home.Id, Me, null);
                break;
            case < 72 when slot is { IsAssigned: true } && IsClearOfAPriceStep(slot):
                FactoryController.SendCompleteOneProduction(factory!.Id, home.Id, Me, slot.Id, null);
                break;
            case < 85 when slot is { IsAssigned: true }:
                FactoryController.SendPauseResumeConveyor(slot.Id, factory!.Id, home.Id, Me, slot.ManualPaused, null);
                break;
            case < 85 when slot != null:
                FactoryController.SendProduce(
                    factory!.Id,
                    home.Id,
                    home.Index,
                    Me,
                    slot.ResultType,
                    _random.Next(1, 11),
                    factory.AssignedConveyorsCount > 0,
                    null
                );
                break;
            default:
                var switchables = home.Buildings.OfType<SwitchableBuildingModel>().ToList();
                if (
                    (Pick(switchables.Where(one => one.ManualPaused && _random.Next(3) == 0)) ?? Pick(switchables)) is
                    { } switched
                )
                    ManualPausingController.SendPauseResumeBuilding(
                        home.Id,
                        switched.Id,
                        Me,
                        switched.ManualPaused,
                        null
                    );
                break;
        }
        return $"roll {roll} on {home.Name}";
    }

    // The price goes by the started minute, and the two sides read their clocks a moment apart.
    static bool IsClearOfAPriceStep(IReadonlyConveyorModel work) =>
        work.RemainingTime % Spans.Minute is > Calm and < Spans.Minute - Calm;

    HexCoo[] SomeCells(IReadonlyBaseModel home, BuildingConfig config)
    {
        var asteroid = BasesConfig.Instance.GetBaseConfig(home.Type);
        var taken = home
            .Buildings.SelectMany(building => building.Positions ?? [])
            .Select(hex => new Cell(hex.Line, hex.PositionInLine));
        var cells = config.IsResourceBuilding
            ? asteroid.GetResourcePositions().Select(deposit => new Cell(deposit.radius, deposit.shiftOnRadius))
            : Cell.Grid(asteroid.mapMaxLines);
        var free = cells.Except(taken).ToList();
        List<Cell> chosen = [];
        while (chosen.Count < (config.PositionType == BuildingPositionType.TripleHex ? 3 : 1))
            chosen.Add(Pick(free.Where(cell => chosen.TrueForAll(cell.Touches))));
        return [.. chosen.Select(cell => new HexCoo(cell.Line, cell.Position))];
    }
}
