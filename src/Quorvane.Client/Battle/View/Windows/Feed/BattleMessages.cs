/*
 * Keeps a short list of text lines for the battle's interface and shows each in a view made from a
 * template. Other code reports kills and weapon use through the static methods, which reach the
 * live object through Instance and do nothing when there is none; battle chat arrives through
 * ChatController.OnNewMessage while the object is enabled. Each line ends up in ShowBattleMessage,
 * which drops the oldest line over the limit and redraws. The localization texts decide the
 * wordings, how many there are, and which weapons are announced.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Client.Battle;

/// <summary>
/// The few lines of text in the battle's interface: the battle chat, who destroyed whom, and who used a weapon that the
/// texts choose to announce. Each kind of line has several wordings, one picked at random.
/// </summary>
public class BattleMessages : Behaviour
{
    public const string KillKey = "BATTLE_SYSTEM_MESSAGES_KILL_HAPPENED";
    public const string WeaponKey = "BATTLE_SYSTEM_MESSAGES_WEAPON_USED";
    public const string WeaponOnTargetKey = "BATTLE_SYSTEM_MESSAGES_WEAPON_USED_WITH_TARGET";
    const string WeaponGate = "BATTLE_SYSTEM_MESSAGES_VISUALIZED_SHELL_TYPES_";
    const string WeaponOnTargetGate = "BATTLE_SYSTEM_MESSAGES_VISUALIZED_SHELL_TYPES_WITH_VICTIM_";
    const string NoWordings = "No localization for battle events";

    [Wired]
    internal TableLayout _table = null!;

    [Wired]
    internal EventInBattleUI _template = null!;

    /// <summary>
    /// Also sets how many views CreateHook asks for at the start.
    /// </summary>
    public int MaxBattleMessagesCount = 3;

    readonly List<string> _messagesToShow = [];
    readonly List<EventInBattleUI> _shownMessageViews = [];

    public static BattleMessages? Instance
    {
        get => InSession<BattleMessages?>.Value;
        private set => InSession<BattleMessages?>.Value = value;
    }

    /// <summary>The lines now shown, oldest first.</summary>
    public IReadOnlyList<string> Messages => _messagesToShow;

    /// <summary>
    /// Without an Instance the arguments are not evaluated either, so no wording is picked.
    /// </summary>
    public static void ShowKillMessage(string killer, string victim) =>
        Instance?.ShowBattleMessage(Format(GetMessageKeyWithRandomInd(KillKey), killer, victim));

    public static void ShowWeaponUsageMessageIfNeeded(string shooter, EntityType weapon)
    {
        if (Announced(WeaponGate, weapon))
            Instance?.ShowBattleMessage(
                Format(GetMessageKeyWithRandomInd(WeaponKey), shooter, QuorvaneLocalization.GetCountableTitle(weapon))
            );
    }

    /// <summary>
    /// Has its own gate, so the texts can announce a weapon when it has a victim and stay silent on
    /// it otherwise, or the reverse. The wordings get the shooter as {0}, the weapon as {1} and the
    /// victim as {2}.
    /// </summary>
    public static void ShowWeaponUsageWithVictimMessageIfNeeded(string shooter, EntityType weapon, string victim)
    {
        if (Announced(WeaponOnTargetGate, weapon))
            Instance?.ShowBattleMessage(
                Format(
                    GetMessageKeyWithRandomInd(WeaponOnTargetKey),
                    shooter,
                    QuorvaneLocalization.GetCountableTitle(weapon),
                    victim
                )
            );
    }

    /// <summary>One of the wordings of a line, by the count that the texts give; a count that is no number has none.</summary>
    public static string GetMessageKeyWithRandomInd(string key)
    {
        // With KillKey, the count is read from "BATTLE_SYSTEM_MESSAGES_KILL_HAPPENED_COUNT", and
        // the wordings are numbered from zero, the first ending in "_0".
        var counted = QuorvaneLocalization.getValue(key + "_COUNT");
        if (!int.TryParse(counted, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            return NoWordings;
        // A count of zero or less is raised to one, so the range given to the dice is never empty
        // or reversed.
        return key + "_" + Dice.Range(0, Math.Max(count, 1)).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowBattleMessage(string text)
    {
        // Lines that come while the setting is off are not stored, so turning it on later does not
        // bring them back.
        if (!GraphicsSettingBehaviour.BattleMessagesOn)
            return;

        _messagesToShow.Add(text);
        // Each call adds one line, so removing one is enough to hold the limit: with 3 allowed, a
        // fourth line pushes out the first.
        if (_messagesToShow.Count > MaxBattleMessagesCount)
            _messagesToShow.RemoveAt(0);
        Refresh();
    }

    public void ShowBattleMessage(string text, Color color) =>
        ShowBattleMessage($"[{AppUtils.ColorToHex(color)}]{text}[-]");

    public void ShowChatMessage(ChatMessage message)
    {
        // A message without a subscriber fails this pattern as well, so it is dropped along with
        // those of other channels.
        if (
            message.SubscriberToMessage?.TypeChanel
            is not (ChatChanel.ChanelType.AllUsersInBattle or ChatChanel.ChanelType.BattleTeam)
        )
            return;

        // The upper-case name is both shown and used by ColorOf to find the ship, which compares
        // it exactly.
        var author = message.Autor.Name.ToUpperInvariant();
        ShowBattleMessage($"{author}: {message.TextMessage}", ColorOf(author));
    }

    protected override void CreateHook()
    {
        Instance = this;
        _template.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(
            _shownMessageViews,
            _table.SceneObject,
            _template,
            MaxBattleMessagesCount,
            sortedNames: true
        );
        AppUtils.AdjustViewsCount(_shownMessageViews, _table.SceneObject, _template, 0, sortedNames: true);
    }

    protected override void EnableHook()
    {
        // Paired with DisableHook, so that each enabling leaves one subscription. Clearing the
        // list also discards lines added through Instance while the object was disabled.
        ChatController.OnNewMessage += ShowChatMessage;
        _messagesToShow.Clear();
        Refresh();
    }

    protected override void DisableHook() => ChatController.OnNewMessage -= ShowChatMessage;

    protected override void DestroyHook()
    {
        // A newer object may have taken Instance already, and destroying the old one must not
        // clear it.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// The text for the gate plus the weapon's name must read "true", in any case; any other text
    /// keeps the weapon silent.
    /// </summary>
    static bool Announced(string gate, EntityType weapon) =>
        QuorvaneLocalization.getValue(gate + Entity.EntityTypeToName(weapon)).ToUpperInvariant() == "TRUE";

    static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, QuorvaneLocalization.getValue(key), values);

    // The player's own lines are green, those of others in their team's colour, strangers' white.
    static Color ColorOf(string author)
    {
        if (BattleInstance.Instance?.shipManager is not { } ships)
            return Color.White;

        // A ship without a player name is matched by its user name instead.
        var ship = ships.ShipsDeadAndAlive.FirstOrDefault(ship =>
            (ship.PlayerName.Length > 0 ? ship.PlayerName : ship.UserNameOfShip) == author
        );
        // The player's own ship is tested before the team colour, or his lines would look like
        // those of his team.
        return ship is null ? Color.White
            : ship == ships.CurrentShip ? new Color(0, 1, 0, 1)
            : AppGlobalConstants.GetTeamColor(ship.UserTeam);
    }

    void Refresh()
    {
        // The views must match the list before the loop indexes them. Each text is set again
        // because dropping the oldest line moves the others up by one.
        AppUtils.AdjustViewsCount(
            _shownMessageViews,
            _table.SceneObject,
            _template,
            _messagesToShow.Count,
            sortedNames: true
        );
        for (var i = 0; i < _messagesToShow.Count; i++)
            _shownMessageViews[i].Show(_messagesToShow[i]);
        MainLoopInstance.RepositionAfterSmallDelay(_table);
    }
}
