namespace Quorvane.Sandbox;

/// <summary>What everybody may see of a player beside the name: the picture, the record of play, awards and gifts.</summary>
public sealed class ProfileState
{
    /// <summary>The picture's path below the avatar address; empty until the player picks one.</summary>
    public string Avatar { get; set; } = "";

    public List<string> CustomAvatars { get; set; } = [];

    /// <summary>The player's title in the fleet, from 0.</summary>
    public int Rank { get; set; }

    /// <summary>The step of the guild ladder and the place of the main base at the last login, for the rating.</summary>
    public int Guild { get; set; }

    public double Longitude { get; set; }
    public double Latitude { get; set; }

    public PlayRecord Record { get; set; } = new();

    /// <summary>The award names in the order in which they were won.</summary>
    public List<string> Awards { get; set; } = [];

    public List<ReceivedGift> Gifts { get; set; } = [];
}

/// <summary>The counts of a player's successes, kept as they happen.</summary>
public sealed class PlayRecord
{
    public int ArenaWins { get; set; }
    public int BaseSuccessfulDefenses { get; set; }
    public int EnemyBaseSuccessfulAttacks { get; set; }
    public int DestroyedAlienBases { get; set; }
    public int CapturedAsteroids { get; set; }

    /// <summary>The player's own score, which orders the overall rating.</summary>
    public int Overall =>
        10 * ArenaWins
        + 15 * BaseSuccessfulDefenses
        + 20 * EnemyBaseSuccessfulAttacks
        + 25 * DestroyedAlienBases
        + 30 * CapturedAsteroids;
}

/// <summary>A gift on a player's shelf until <see cref="Until"/>.</summary>
public sealed record ReceivedGift(long Time, string Text, string Sender, string Category, string Type, long Until);

/// <summary>The profiles of players and their short information.</summary>
public sealed class Profiles : Feature
{
    const int RobberyFight = 5;
    const int CaptureFight = 6;
    const int QuestFight = 11;
    const int MaxGiftText = 200;

    /// <summary>The rating reads the guild step and the home of the last login, without opening the account.</summary>
    public override void DescribeLogin(Turn turn, JsonObject answer)
    {
        var profile = turn.State<ProfileState>();
        profile.Guild = GuildOf(turn);
        if (turn.Estate.Bases(turn) is [var home, ..])
            (profile.Longitude, profile.Latitude) = (home.Longitude, home.Latitude);
    }

    public override void Develop(Turn turn)
    {
        var profile = turn.State<ProfileState>();
        profile.Record = new PlayRecord
        {
            ArenaWins = 12,
            BaseSuccessfulDefenses = 4,
            EnemyBaseSuccessfulAttacks = 7,
            DestroyedAlienBases = 3,
            CapturedAsteroids = 1,
        };
        profile.Awards = ["FIRST_VICTORY", "ARENA_VETERAN", "RAIDER", "EXPLORER", "DEFENDER", "CONQUEROR"];
        // Each stays its week from the day it was sent; the oldest was sent a week ago and goes within minutes.
        long week = 7 * Spans.Day;
        long lastDaySent = turn.Now - week + 10 * Spans.Minute;
        profile.Gifts =
        [
            new(
                turn.Now - Spans.Hour,
                "For the help at the nebula",
                "LYRA",
                "FOR_FRIEND",
                "MEDAL",
                turn.Now - Spans.Hour + week
            ),
            new(
                turn.Now - 3 * Spans.Hour,
                "We meet again",
                "KORVUS",
                "FOR_ENEMY",
                "SKULL",
                turn.Now - 3 * Spans.Hour + week
            ),
            new(lastDaySent, "Truce, for now", "TOBIN", "FOR_ENEMY", "WHITE_FLAG", lastDaySent + week),
        ];
    }

    /// <summary>Gifts leave the shelf when their time is up.</summary>
    public override void CatchUp(Turn turn) =>
        turn.State<ProfileState>().Gifts.RemoveAll(gift => gift.Until <= turn.Now);

    /// <summary>
    /// Counts a fight that the player has won into the record of play; a robbery or capture that he beat off at his
    /// own base counts as a defence, not as an attack of his.
    /// </summary>
    public static void CountFight(Turn turn, int fightType, bool won, bool defended = false)
    {
        if (!won || fightType == QuestFight)
            return;
        var record = turn.State<ProfileState>().Record;
        switch (fightType)
        {
            case RobberyFight or CaptureFight when defended:
                record.BaseSuccessfulDefenses++;
                break;
            case RobberyFight:
                record.EnemyBaseSuccessfulAttacks++;
                break;
            case CaptureFight:
                record.CapturedAsteroids++;
                break;
            default:
                record.ArenaWins++;
                break;
        }
    }

    [Handles(Cmd.ProfileGetPersonalData)]
    static object GetPersonalData(Turn turn) =>
        new
        {
            data = new
            {
                name = turn.Account.Name,
                email = turn.Account.Email,
                avatar = AvatarOf(turn),
            },
        };

    [Handles(Cmd.ProfileGetProfileData)]
    static object GetOwnProfile(Turn turn) => new { data = Describe(turn, turn) };

    [Handles(Cmd.ProfileGetOtherProfile)]
    static object GetOtherProfile(Turn turn, Request request)
    {
        var other = turn.Transaction.TurnOf(request.Text("interactingUserName"));
        Refusal.Unless(other is not null && !Mail.IsSystemSender(turn.Rules, other.Account.Name), "USER_NOT_FOUND");
        var data = Describe(other!, turn);
        data["lords"] = new JsonArray([.. Generals.Of(other!).Select(general => Generals.Describe(other!, general))]);
        data["union"] = new JsonObject { ["status"] = UnionStatus(turn, other!) };
        return new { data };
    }

    /// <summary>Sends a configured gift for its deuterium; it stands on the receiver's shelf for its time.</summary>
    [Handles(Cmd.ProfileSendUserGift)]
    static void SendGift(Turn turn, Request request)
    {
        string name = request.Text("interactingUserName");
        // The gift and its price are the sender's own matters, refused before the receiver's account is opened.
        string category = request.Text("category");
        string type = request.Text("type");
        string text = request.Text("text");
        Refusal.Unless(text.Length <= MaxGiftText, Refusal.InvalidParameter);
        var gift = turn.Rules["configProfile"]["giftCategories"]![category]?["gifts"]?[type];
        Refusal.Unless(gift is not null, "GIFT_NOT_FOUND");
        turn.Pay("DEUTERIUM", (long)gift!["deuterium"]!, turn.MainBase.Id);
        var receiver = turn.Transaction.TurnOf(name);
        Refusal.Unless(
            receiver is not null && receiver != turn && !Mail.IsSystemSender(turn.Rules, receiver.Account.Name),
            "USER_NOT_FOUND"
        );
        long until = turn.Now + (long)((double)gift["durationTimeInMinutes"]! * Spans.Minute);
        var received = new ReceivedGift(turn.Now, text, turn.Account.Name, category, type, until);
        receiver!.State<ProfileState>().Gifts.Add(received);
        receiver.Push(Cmd.ProfileGiftNotification, new { data = DescribeGift(received) });
    }

    static JsonObject DescribeGift(ReceivedGift gift) =>
        Json.Record(
            new
            {
                time = gift.Time,
                text = gift.Text,
                username = gift.Sender,
                info = new { category = gift.Category, type = gift.Type },
            }
        );

    /// <summary>
    /// What every place that shows a player needs of him, for each known name: read as each was last saved, or as the
    /// command holds him, so that a list of players long away costs no catch-up of theirs.
    /// </summary>
    [Handles(Cmd.ProfileGetOtherUserAvatars)]
    static object GetShortInfo(Transaction change, Request request) =>
        new { data = request.Texts("users").Select(change.AsShown).OfType<Turn>().Select(Describe).ToList() };

    /// <summary>
    /// The place of a player in the overall rating, from 0: by score, ties by name. The others come in order from the
    /// rating's index; the player stands by his open record, which may be ahead of his saved one.
    /// </summary>
    public static int PlaceOf(Turn turn)
    {
        var world = turn.Transaction.World;
        var index = world.Features.Get<Rating>().Index(world);
        var order = Rating.OverallOrder;
        var rows = index.Ordered(order);
        var saved = index.Row(turn.Account.Id);
        var own = (saved ?? Rating.EmptyRow(turn.Account.Id, turn.Account.Name)) with
        {
            Name = turn.Account.Name,
            Record = turn.State<ProfileState>().Record,
        };
        int at = ((List<RatingRow>)rows).BinarySearch(own, order);
        int before = at >= 0 ? at : ~at;
        // His saved row is no other player, and stands before his open one where his saved record was the better.
        bool savedBefore = saved is not null && order.Compare(saved, own) < 0;
        return savedBefore ? before - 1 : before;
    }

    /// <summary>What a viewer may see of a profile; the owner also learns his own pictures and rank.</summary>
    static JsonObject Describe(Turn owner, Turn viewer)
    {
        var profile = owner.State<ProfileState>();
        var record = profile.Record;
        var statistics = new JsonObject
        {
            ["overall"] = record.Overall,
            ["arenaWins"] = record.ArenaWins,
            ["baseSuccessfulDefenses"] = record.BaseSuccessfulDefenses,
            ["enemyBaseSuccessfulAttacks"] = record.EnemyBaseSuccessfulAttacks,
            ["destroyedAlienBases"] = record.DestroyedAlienBases,
            ["capturedAsteroids"] = record.CapturedAsteroids,
            ["index"] = PlaceOf(owner),
        };
        if (Clans.Of(owner) is { } clan)
            statistics["clanName"] = clan.Name;
        if (owner == viewer)
            statistics["rank"] = profile.Rank;
        var data = new JsonObject
        {
            ["statistics"] = statistics,
            ["awards"] = new JsonArray([.. profile.Awards.Select(award => new JsonObject { ["name"] = award })]),
            ["gifts"] = new JsonArray([
                .. profile
                    .Gifts.Where(gift => gift.Until > owner.Now)
                    .OrderByDescending(gift => gift.Time)
                    .Select(DescribeGift),
            ]),
        };
        if (owner == viewer)
            data["customAvatars"] = new JsonArray([.. profile.CustomAvatars.Select(id => (JsonNode)id)]);
        return data;
    }

    /// <summary>The owner's relation to the viewer: none, a union, one being dissolved, or an offer between them.</summary>
    static int UnionStatus(Turn viewer, Turn owner)
    {
        var relations = viewer.State<DiplomacyState>();
        var id = owner.Account.Id;
        return relations.Breaking.ContainsKey(id) ? 2
            : relations.Allies.Contains(id) ? 1
            : relations.OffersFrom.Contains(id) || relations.OffersTo.Contains(id) ? 3
            : 0;
    }

    static object Describe(Turn player) =>
        new
        {
            player.Account.Name,
            avatar = AvatarOf(player),
            clan = Clans.NameOf(player),
            player.State<FractionState>().Fraction,
            progress = GuildOf(player),
        };

    public static string AvatarOf(Turn player) =>
        player.State<ProfileState>().Avatar is { Length: > 0 } chosen
            ? chosen
            : (string)player.Rules["configProfile"]["defaultAvatar"]!;

    /// <summary>The last step of the guild ladder reached without a gap, by the generals' levels or by sciences.</summary>
    static int GuildOf(Turn player)
    {
        int levels = Generals.Of(player).Sum(general => general.Level);
        return player.Rules["configUser"]["progress"]!
            .AsArray()
            .Skip(1)
            .TakeWhile(step =>
                levels >= (int)step!["summLordsLevelRequirement"]!
                || Sciences.Satisfy(player, step["scienceRequirements"])
            )
            .Count();
    }
}
