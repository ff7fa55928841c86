/*
 * Builds the running battle from the server's or a replay's data and owns the managers of its
 * ships, shells and constructions, while the asteroids stay with BattleClient. The constructor
 * publishes the object as Instance, fills the managers, then opens chat and starts the view.
 * Update drives the events, shells and constructions with the server clock. OnLeaveBattleScene
 * tears everything down and clears Instance, after which the static accessors give null.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;

namespace Quorvane.Client.Battle;

/// <summary>The client's model of the running battle: its ships, shells, constructions and event queue.</summary>
public class BattleInstance
{
    readonly string _battleId;
    readonly long _endTime;
    readonly BattleEventProcessor _battleEventProcessor;
    readonly ShipManager _shipContainer;
    readonly ShellManager _shellContainer;
    readonly ConstructionManager _constructionContainer;

    public BattleInstance(CommandData data)
    {
        Type = (BattleType)data.GetInt("type");
        PresetName = data.GetString("preset", null);
        OnlyAutopilot =
            !string.IsNullOrEmpty(PresetName) && BattlePresetsConfig.GetConfig(PresetName) is { OnlyAutopilot: true };
        // Kept apart from IsWithAliens so that a missing key can be told from an explicit false.
        WithAliensDefined = data.ContainsKey("withAliens");
        IsWithAliens = data.GetBool("withAliens", false);
        // Decided before the counter below rises. With a limit of 10 the battles that read counts
        // 0 to 9 show trajectories, and the one that reads 10 does not.
        AppGlobalVariables.ShowTrajectories = ShowsTrajectories();
        if (!BattleRepeatController.ReplayIsPlaying)
            SettingsController.SetSetting(
                SettingsEnum.ShownBattleTrajectoriesCount,
                SettingsController.GetSettingInt(SettingsEnum.ShownBattleTrajectoriesCount) + 1
            );
        // On mobile the player's own setting replaces the result above, though the counter has
        // still gone up.
        if (AppGlobalVariables.IsMobile)
            AppGlobalVariables.ShowTrajectories = SettingsController.GetSetting(SettingsEnum.TrajectoryInFight);
        // Published before the managers are built, so code they call can already find this battle,
        // but the fields assigned below are still unset at that point.
        Instance = this;
        _battleId = data.GetString("battleId", "");
        _endTime = data.GetLong("endTime", 0);
        _battleEventProcessor = new BattleEventProcessor();
        _shipContainer = new ShipManager(this, data.GetCommandData("shipsManager"));
        _shellContainer = new ShellManager();
        if (data.ContainsKey("shellManager"))
            _shellContainer.Init(data.GetArray("shellManager"));
        _constructionContainer = new ConstructionManager();
        if (data.ContainsKey("constructionManager"))
            _constructionContainer.Init(data.GetArray("constructionManager"));
        // Skipped when there is no BattleClient object to hold the asteroids.
        AsteroidManager?.Init(data.GetCommandData("asteroidsManager"));
        DeveloperOverlay.Current.BattleInited();
        // Must follow the ship manager, whose ships supply the channel members. A replay opens no
        // channels.
        if (!BattleRepeatController.ReplayIsPlaying)
            OpenChatChannels();
        BattleView.Init();
        Registered<IArenaBattles>.Current.PlayersReceivedOnStart();
    }

    /// <summary>None outside a battle.</summary>
    public static BattleInstance? Instance
    {
        get => InSession<BattleInstance?>.Value;
        private set => InSession<BattleInstance?>.Value = value;
    }

    /// <summary>One channel with every player of the battle and one with the own team, the fallen included.</summary>
    void OpenChatChannels()
    {
        // Starbases and ships with a type number above 999 are left out. The list is made once
        // because both channels draw on it.
        var players = _shipContainer
            .ShipsDeadAndAlive.Where(ship => (int)ship.TypeOnServer <= 999 && ship.TypeOnServer != ShipType.STARBASE)
            .ToList();
        ChatController.CreateBattleChanelWithAllUsers(players.Select(ship => ship.UserNameWithoutGeneral), _battleId);
        ChatController.CreateBattleChanelWithAllUsersInYourCommand(
            players.Where(ship => ship.OnOurTeam).Select(ship => ship.UserNameWithoutGeneral),
            _battleId
        );
    }

    /// <summary>The ship that the player controls; none without a battle or before the ship is known.</summary>
    public static ShipBase? CurrentShip
    {
        get => Instance?._shipContainer.CurrentShip;
        // Without a battle the assignment does nothing.
        set => Instance?._shipContainer.CurrentShip = value;
    }

    public event Action<bool, List<GameOverPlayer>>? OnGameOver;

    public BattleType Type { get; }
    public string? PresetName { get; }
    public bool OnlyAutopilot { get; }
    public bool IsWithAliens { get; }
    public bool WithAliensDefined { get; }

    public ShipManager shipManager => _shipContainer;
    public ShellManager shellManager => _shellContainer;
    public ConstructionManager constructionManager => _constructionContainer;
    public BattleEventProcessor battleEventProcessor => _battleEventProcessor;
    public string BattleID => _battleId;
    public long EndTime => _endTime;
    /// <summary>
    /// Looked up from BattleClient on each use instead of being held, so it becomes null once that
    /// object is gone.
    /// </summary>
    public AsteroidManager? AsteroidManager => BattleClient.Instance.OrNull()?.asteroidManager;

    /// <summary>
    /// Training battles and the tutorial's unlock show trajectories whatever the count; otherwise
    /// the count must be below the configured limit, or below 10 without a configuration.
    /// </summary>
    bool ShowsTrajectories() =>
        Type is BattleType.Training or BattleType.TrainingTutorial
        || TutorialHideableButtonsModel.ShowableShown("BATTLE_TRAJECTORIES")
        || SettingsController.GetSettingInt(SettingsEnum.ShownBattleTrajectoriesCount)
            < (ConfigGeneralVisualization.Instance?.MaxBattlesWithTrajectories ?? 10);

    public void Update()
    {
        // The smoothed server time is refreshed ahead of the events and of the two ServerTick
        // reads below.
        AppGlobalVariables.UpdateSmoothServerTime();
        _battleEventProcessor.Update();
        _shellContainer.Update(AppGlobalVariables.ServerTick);
        _constructionContainer.Update(AppGlobalVariables.ServerTick);
    }

    public void GameOver(bool win, List<GameOverPlayer> players)
    {
        // Shells go before the listeners hear of the end. The battle itself stays in Instance
        // until the scene is left.
        _shellContainer.DestroyAllShells();
        OnGameOver?.Invoke(win, players);
    }

    public static void OnLeaveBattleScene()
    {
        if (Instance is not { } battle)
            return;
        battle._constructionContainer.DestroyAll();
        battle._shellContainer.DestroyAllShells();
        battle._shipContainer.Destroy();
        battle.AsteroidManager?.Destroy();
        // Cleared last, so the teardown above can still reach the battle through Instance. A
        // second call then returns at once.
        Instance = null;
    }

    /// <summary>
    /// The order of the checks decides: an unknown ship is white, a replay uses team colours, and
    /// the own ship is green before the DeathMatch rule paints all others red.
    /// </summary>
    public Color GetFriendEnemyColor(long shipId)
    {
        if (_shipContainer.GetShip(shipId, false) is not { } ship)
            return Color.White;
        if (BattleRepeatController.ReplayIsPlaying)
            return AppGlobalConstants.GetTeamColor(ship.UserTeam);
        if (ship.IsCurrent)
            return Color.Green;
        if (Type == BattleType.DeathMatch)
            return Color.Red;
        return ship.OnOurTeam ? Color.Green : Color.Red;
    }

    /// <summary>The nearest asteroid or living ship within reach; (0, 0) means nothing, and asteroids win ties.</summary>
    public Vector2 GetNearObject(Vector2 position, float nearObjDist)
    {
        // Squared distances avoid square roots. A reach of 5 gives 25, and since the comparison is
        // strict, an object exactly 5 away is not found.
        var limit = nearObjDist * nearObjDist;
        var result = Vector2.Zero;
        if (AsteroidManager is { } asteroids)
        {
            foreach (var asteroid in asteroids.Asteroids)
                Nearer(asteroid.Position.XY, position, ref limit, ref result);
        }
        foreach (var ship in _shipContainer.ShipsAlive)
            Nearer(ship.Position.XY, position, ref limit, ref result);
        return result;
    }

    /// <summary>
    /// Gives null when nothing is within reach. The player's own ship is not excluded, so a search
    /// from its position can return it.
    /// </summary>
    public ShipBase? GetNearShip(Vector2 position, float nearObjDist)
    {
        var limit = nearObjDist * nearObjDist;
        ShipBase? result = null;
        foreach (var ship in _shipContainer.ShipsAlive)
        {
            var distance = Vector2.DistanceSquared(ship.Position.XY, position);
            // The limit shrinks with each hit: with reach 5 it starts at 25, a ship 4 away lowers
            // it to 16, and one 3 away then wins with 9.
            if (distance < limit)
            {
                limit = distance;
                result = ship;
            }
        }
        return result;
    }

    /// <summary>
    /// Both arguments passed by reference carry over from call to call, so one search can run
    /// through asteroids and then ships and keep a single best candidate.
    /// </summary>
    static void Nearer(Vector2 candidate, Vector2 position, ref float limit, ref Vector2 result)
    {
        var distance = Vector2.DistanceSquared(candidate, position);
        if (distance < limit)
        {
            limit = distance;
            result = candidate;
        }
    }
}
