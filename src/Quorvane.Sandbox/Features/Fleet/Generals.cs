/*
 * Keeps a player's generals and works out everything that hangs on them: ship, hull, hunger,
 * training and buffs. The request handlers find a general in the turn's GeneralState, refuse what
 * the rules forbid, take the payment and then change the general in place. Time passes through
 * three methods: CatchUp books the eating up to turn.Now, NextChange names the next moment at
 * which time must stop, and Settle does what has fallen due. These three share Appetite, FedUpTo
 * and IsHungry, which have to change together. Ship, hull limit and eating rate are not stored but
 * reckoned anew from skills, buffs and the rules.
 */
namespace Quorvane.Sandbox;

/// <summary>Generals: their hiring, their records, the microchips they eat and the buffs of their skills and cards.</summary>
public sealed class Generals : Feature
{
    const string Microchip = "MICROCHIP";
    const string Deuterium = "DEUTERIUM";
    const string PilotTree = "PILOT";
    const int OnBase = 1;
    const int AtTraining = 5;
    const int InBattle = 2;
    const int OnMission = 4;
    const int FirstTypeNumber = 1100;
    /// <summary>
    /// A premium ship's number is the plain ship's number plus this: USER_SHIP_0 is 8, so
    /// PREMIUM_USER_SHIP_0 is 108.
    /// </summary>
    const int PremiumShipOffset = 100;

    static readonly string[] Trees = ["WEAPON", "LEADERSHIP", PilotTree];
    /// <summary>
    /// The order is part of the wire format, since a type's number is its index here plus
    /// FirstTypeNumber: WARRIOR is 1101. Moving an entry would change what the numbers already in
    /// use mean.
    /// </summary>
    static readonly string[] Types = ["SPIER", "WARRIOR", "OPERATIVE", "CYBORG", "NAVIGATOR", "DEFENDER", "SCIENTIST"];

    /// <summary>The players' ships, numbered from 1.</summary>
    internal static readonly string[] Ships =
    [
        "SCOUT",
        "FRIGATE",
        "DESTROYER",
        "CRUISER",
        "BATTLESHIP",
        "TITAN",
        "ATLANTIS",
        "USER_SHIP_0",
        "USER_SHIP_1",
    ];

    public override int Order => 10;

    /// <summary>
    /// Gives the list held in the state itself, so hiring and dismissing work by adding to it and
    /// removing from it.
    /// </summary>
    public static List<General> Of(Turn turn) => turn.State<GeneralState>().Generals;

    /// <summary>The entity number of a general's kind, as the wire gives it.</summary>
    public static int TypeNumber(General general) => FirstTypeNumber + Array.IndexOf(Types, general.Type);

    /// <summary>The kind of general that an entity number names, none for a number that names no kind.</summary>
    public static string? TypeName(int number) =>
        number - FirstTypeNumber is int index && index >= 0 && index < Types.Length ? Types[index] : null;

    /// <summary>A new general of the first level with its type's preset, in a sound ship on the main base.</summary>
    public static General Recruit(Turn turn, string type, string name)
    {
        // The type must be a key of the configured presets; an unknown one fails here with an
        // exception, not with a refusal.
        var preset = turn.Rules["configLordPresets"]["lordPresets"]![type]!;
        var general = new General
        {
            Id = turn.NextId(),
            Name = name,
            Type = type,
            BaseId = turn.MainBase.Id,
            Skills = preset["skills"].Deserialize<Dictionary<string, Dictionary<string, int>>>()!,
            PremiumShips = [.. preset["boughtShipTypes"]!.AsArray().Select(ship => ShipNumber((string)ship!))],
            FedUpTo = turn.Now,
        };
        // The general joins the list before the repair, because the buffs that can raise the hull
        // limit are gathered from the listed generals, his own included.
        Of(turn).Add(general);
        Repair(turn, general);
        return general;
    }

    public static JsonObject Describe(Turn turn, General general)
    {
        string ship = ShipOf(turn, general);
        var record = Json.Record(
            new
            {
                lordId = general.Id,
                general.Name,
                general.Type,
                general.Level,
                exp = general.Experience,
                freeSkillPoints = FreeSkillPoints(turn, general),
                skills = Trees.ToDictionary(
                    tree => tree,
                    tree => new
                    {
                        data = SkillsIn(general, tree)
                            .Select(skill => new
                            {
                                name = skill.Key,
                                level = skill.Value,
                                type = tree,
                            }),
                    }
                ),
                position = general.BattleId is { } battleId
                    ? (object)
                        new
                        {
                            // The battle is asked for before the mission and the mission before
                            // the training, so a general with both a battle and a mission is shown
                            // in battle.
                            type = InBattle,
                            general.BaseId,
                            battleId,
                        }
                : general.MissionId is { } missionId
                    ? new
                    {
                        type = OnMission,
                        general.BaseId,
                        missionId,
                    }
                : new { type = general.Training is null ? OnBase : AtTraining, general.BaseId },
                microchips = general.Appetite,
                training = general.Training is { } training
                    ? new { training.StartTime, quantity = training.Intervals }
                    : null,
                general.PremiumShips,
                ship = new
                {
                    shipType = ShipNumber(ship),
                    minibotCurrent = general.Minibots,
                    general.Weapons,
                },
                hangarPresetWeapons = general.Preset ?? general.Weapons,
            }
        );
        Cards.DescribeInstalled(general.Cards, record, ShipRule(turn, ship)["cardSlotsLimit"]);
        return record;
    }

    public override void Develop(Turn turn)
    {
        // Sets up two ready-made generals, one experienced and armed, the other partly hungry, so
        // that several states can be seen at once.
        var veteran = Recruit(turn, "WARRIOR", "Mara Voss");
        (veteran.Level, veteran.Experience) = (5, 1900);
        veteran.Skills["WEAPON"] = new() { ["ROCKETRY"] = 2, ["BEAM_CONTROL"] = 1 };
        veteran.Skills["LEADERSHIP"] = new() { ["DAMAGE_CONTROL"] = 1, ["PROSPECTING"] = 1 };
        veteran.Skills[PilotTree] = new() { ["PILOT_SKILL_1"] = 2, ["PILOT_SKILL_2"] = 1 };
        veteran.Cards =
        [
            Cards.MakeInstalled(turn, CardKind.OFFICER, "GUNNER"),
            Cards.MakeInstalled(turn, CardKind.IMPROVE, "HULL_PLATING"),
        ];
        veteran.Weapons = [new(0, Shells.Bazooka, 18), new(1, Shells.Laser, 10)];
        // Recruit filled the hull for the preset's skills; the piloting skills and cards given
        // since can change the ship and its limit, so it is filled again.
        Repair(turn, veteran);

        var scholar = Recruit(turn, "SCIENTIST", "Ilya Quill");
        (scholar.Level, scholar.Experience, scholar.Appetite) = (2, 180, 0.4);
        scholar.Cards = [Cards.MakeInstalled(turn, CardKind.ARTIFACT, "METEOR_SHARD")];
        scholar.Weapons = [new(0, Shells.Bazooka, 12)];
    }

    // The buffs are gathered once for all the generals: what they eat, and when, gives none, and one who goes hungry
    // loses those of his skills.
    public override void CatchUp(Turn turn) =>
        turn.WithBuffsHeld(() =>
        {
            // A hungry general is passed over and his clock stands still until Feed finds him a
            // microchip and sets it forward.
            foreach (var general in Of(turn).Where(general => !general.IsHungry && general.FedUpTo < turn.Now))
            {
                // For a general in training only the clock moves on, so the time spent there never
                // turns into appetite afterwards.
                if (general.Training is null)
                {
                    // Whole meals are eaten first and only the rest becomes appetite. At 2
                    // microchips an hour, with an appetite of 0.4 and 75 minutes gone, meals fall
                    // after 18 and 48 minutes, and the last 27 minutes leave an appetite of 0.9.
                    EatMealsBefore(turn, general);
                    if (general.IsHungry)
                    {
                        // His skill buffs have just ended, so the held set is gathered again
                        // before the next general's eating rate is read from it.
                        turn.RenewHeldBuffs();
                        continue;
                    }
                    general.Appetite +=
                        (double)(turn.Now - general.FedUpTo) * MicrochipsPerHour(turn, general) / Spans.Hour;
                }
                general.FedUpTo = turn.Now;
            }
            return true;
        });

    // The meals themselves are no stops: a base's generals stop time only where its microchips run out.
    public override long? NextChange(Turn turn) =>
        turn.WithBuffsHeld(() =>
            Of(turn)
                .SelectMany(general => general.Cards.Select(card => card.EndsAt).Append(TrainingEnd(turn, general)))
                .Concat(Of(turn).GroupBy(general => general.BaseId).Select(home => LastMeal(turn, home.Key, home)))
                .Min()
        );

    public override void Settle(Turn turn)
    {
        // The order of the steps matters: a general needs an existing base before he can eat from
        // it, and a training that ends now must be closed before the check that skips those still
        // training.
        foreach (var general in Of(turn))
        {
            if (turn.Estate.Bases(turn).All(home => home.Id != general.BaseId))
                general.BaseId = turn.MainBase.Id;
            // The end is null for a general who isn't training, and a comparison with null is
            // false, so he is passed over.
            if (TrainingEnd(turn, general) <= turn.Now)
                FinishTraining(turn, general);
            if (general.Training is not null)
                continue;
            // Reached also by a general whose training ended just above, so cards that ran out
            // while he was away go now.
            Cards.RemoveExpired(turn, general.Cards);
            // A fight or a mission keeps the shells it started with; the hold is looked at again once he is back.
            if (general is { BattleId: null, MissionId: null })
                Hangar.FitHold(turn, general);
            // Appetite is a sum of fractions and may end a hair below 1, hence the small
            // tolerance. A hungry general is held at exactly 1, so each settling tries to feed him
            // again, and this is how his hunger ends once the base has a microchip.
            if (general.Appetite >= 1 - 1e-9)
                Feed(turn, general);
        }
    }

    /// <summary>
    /// Hunger takes away only the buffs of the skills; those of the cards go on.
    /// </summary>
    public override IEnumerable<Buff> Buffs(Turn turn) =>
        Of(turn)
            .SelectMany(general =>
                Cards
                    .BuffsOf(turn, general.Cards, general.BaseId, general.Id)
                    .Concat(general.IsHungry ? [] : SkillBuffs(turn, general))
            );

    public override void DescribeSync(Turn turn, JsonObject answer) => answer["lords"] = Json.From(DescribeAll(turn));

    [Handles(Cmd.HangarGetLords)]
    static object GetAll(Turn turn) => new { lords = DescribeAll(turn) };

    [Handles(Cmd.HireGeneral)]
    static object Hire(Turn turn, Request request)
    {
        // A number below the first type or beyond the last gives null, which is refused below as
        // an invalid parameter.
        string? type = Types.ElementAtOrDefault(request.Int("lordType") - FirstTypeNumber);
        string name = request.Text("lordName").Trim();
        // The configured count is only the base value; buffs on this path can change how many
        // generals a player may have.
        int slots = BuffSet
            .Of(turn)
            .Apply((int)turn.Rules["configUser"]["lordSlotsInitialCount"]!, "/USER/LORD_SLOTS_COUNT/");
        Refusal.Unless(
            type is not null && name != "" && name.Length <= (int)turn.Rules["configLord"]["nameMaxLength"]!,
            Refusal.InvalidParameter
        );
        Refusal.Unless(Of(turn).Count < slots, "NOT_ENOUGH_PLACE");
        return new { lord = Describe(turn, Recruit(turn, type, name)) };
    }

    /// <summary>A new name within the configured length, for the price with the science or the one without.</summary>
    [Handles(Cmd.HangarChangeLordname)]
    static void Rename(Turn turn, Request request)
    {
        var general = Of(turn).Find(general => general.Id == request.Long("lordId"));
        string name = request.Text("name").Trim();
        var rule = turn.Rules["configLord"];
        Refusal.Unless(
            general is not null && name != "" && name.Length <= (int)rule["nameMaxLength"]!,
            Refusal.InvalidParameter
        );
        var change = rule["nameChange"]!;
        // The science only chooses which of two prices applies; without it the renaming is still
        // allowed. The main base pays, wherever the general stands.
        bool studied = Sciences.Satisfy(turn, change["scienceRequirements"]);
        turn.Pay(change[studied ? "scienceSatisfiedPrice" : "notScienceSatisfiedPrice"], turn.MainBase.Id);
        general.Name = name;
    }

    /// <summary>Dismisses a general standing on one of the sender's bases, for the configured price.</summary>
    [Handles(Cmd.FireGeneral)]
    static void Dismiss(Turn turn, Request request)
    {
        var general = Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is { Training: null }, Refusal.InvalidParameter);
        turn.Pay(turn.Rules["configLord"]["firePrice"], general.BaseId);
        Of(turn).Remove(general);
    }

    [Handles(Cmd.HangarStartTraining)]
    static void StartTraining(Turn turn, Request request)
    {
        var general = Of(turn).Find(general => general.Id == request.Long("lordId"));
        int intervals = request.Int("quantity");
        // The pattern also fails for a null general, so an unknown id is refused here too. Zero
        // intervals are accepted: they cost nothing, end at once and bring no experience.
        Refusal.Unless(
            general is { Training: null }
                && intervals >= 0
                && intervals <= (int)TrainingRule(turn)["intervalsMaxCount"]!,
            Refusal.InvalidParameter
        );
        Refusal.Unless(!general.IsHungry, "TRAINING_CANT_START_HUNGRY");
        // The price is widened to long before the multiplication, so that a large number of
        // intervals can't overflow an int.
        turn.Pay(Deuterium, (long)PricePerInterval(turn) * intervals, general.BaseId);
        general.Training = new(turn.Now, intervals);
    }

    [Handles(Cmd.HangarCancelTraining)]
    static void CancelTraining(Turn turn, Request request)
    {
        var general = Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general?.Training is not null, Refusal.InvalidParameter);
        float factor = (float?)TrainingRule(turn)["cancelPaybackFactor"] ?? 0;
        // Reckoned from all the intervals booked, however many have already passed, and rounded
        // up: with a factor of 0.5, a price of 25 and 3 intervals, 37.5 becomes 38. Without a
        // configured factor nothing is paid back.
        long payback = (long)MathF.Ceiling(factor * PricePerInterval(turn) * general.Training.Intervals);
        turn.Estate.Add(turn, Deuterium, payback, general.BaseId);
        // Ending the training here bypasses FinishTraining, so a cancelled one brings no
        // experience.
        general.Training = null;
    }

    /// <summary>The next level of a skill, when the general has the points and meets its requirements.</summary>
    [Handles(Cmd.HangarLearnLordSkill)]
    static void LearnSkill(Turn turn, Request request)
    {
        var general = Of(turn).Find(general => general.Id == request.Long("lordId"));
        string tree = request.Text("type");
        string name = request.Text("name");
        int level = request.Int("level");
        Refusal.Unless(general is { Training: null, BattleId: null } && Trees.Contains(tree), Refusal.InvalidParameter);
        var rule = SkillRules(turn, tree)[name];
        var types = rule?["generalRequirement"]?.AsArray().Select(type => (string?)type);
        // Levels are learned one at a time: an unlearned skill counts as 0, so only level 1 can be
        // asked for first. A level without a rule lies past the skill's top. A skill that names no
        // general types is open to all of them.
        Refusal.Unless(
            rule is not null
                && level == SkillsIn(general, tree).GetValueOrDefault(name) + 1
                && SkillLevelRule(turn, tree, name, level) is not null
                && (types is null || types.Contains(general.Type)),
            Refusal.InvalidParameter
        );
        var levelRule = SkillLevelRule(turn, tree, name, level)!;
        // A required skill may belong to another tree, so each is looked up under the tree it
        // names.
        foreach (var required in levelRule["skillRequirements"]?.AsArray() ?? [])
            Refusal.Unless(
                SkillsIn(general, (string)required!["type"]!).GetValueOrDefault((string)required["name"]!)
                    >= (int)required["level"]!,
                "SKILL_REQUIREMENTS_NOT_MET"
            );
        Refusal.Unless(
            FreeSkillPoints(turn, general) >= ((int?)levelRule["skillPoints"] ?? 0),
            "NOT_ENOUGH_SKILL_POINTS"
        );
        // Stores a copy with the new level, which also works for a tree the general has no entry
        // for yet.
        general.Skills[tree] = new(SkillsIn(general, tree)) { [name] = level };
    }

    /// <summary>Takes the general back to the skills of his type's start, for the price of his level.</summary>
    [Handles(Cmd.ResetGeneralSkills)]
    static void ResetSkills(Turn turn, Request request)
    {
        var general = Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is { Training: null, BattleId: null }, Refusal.InvalidParameter);
        var rules = turn.Rules["configSkills"];
        long constant = (long?)rules["resetSkillsConstPrice"]?["countables"]?[Deuterium] ?? 0;
        long perLevel = (long?)rules["resetSkillsPerLevelPrice"]?["countables"]?[Deuterium] ?? 0;
        // A constant of 100 and 50 per level make 350 for a general of level 5; a part missing
        // from the rules counts as 0. Level and experience stay, so the points spent on the
        // dropped skills become free again.
        long deuterium = constant + general.Level * perLevel;
        turn.Pay(Deuterium, deuterium, general.BaseId);
        // Read afresh from the rules, so the general gets dictionaries of his own and later
        // learning doesn't alter the preset.
        general.Skills = turn.Rules["configLordPresets"]["lordPresets"]![general.Type]!
            ["skills"]
            .Deserialize<Dictionary<string, Dictionary<string, int>>>()!;
        // The preset's piloting skills may give another ship than the one he flew, so what is
        // aboard has to be fitted to it.
        Hangar.FitHold(turn, general);
    }

    /// <summary>The premium form of the ship that the general's last piloting skill gives, for its deuterium price.</summary>
    [Handles(Cmd.BuyPremiumShip)]
    static void BuyPremiumShip(Turn turn, Request request)
    {
        var general = Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is not null, Refusal.InvalidParameter);
        var ships = SkillRules(turn, PilotTree)
            .Last(skill => SkillsIn(general, PilotTree).ContainsKey(skill.Key))
            .Value!["shipConfig"]!;
        int premium = ShipNumber((string)ships["premiumShipType"]!);
        // Each premium form is bought once; a higher piloting skill that gives another ship opens
        // another purchase.
        Refusal.Unless(!general.PremiumShips.Contains(premium), Refusal.InvalidParameter);
        turn.Pay(Deuterium, (long?)ships["premiumShipPrice"]?["countables"]?[Deuterium] ?? 0, general.BaseId);
        general.PremiumShips.Add(premium);
    }

    static List<JsonObject> DescribeAll(Turn turn) => Of(turn).ConvertAll(general => Describe(turn, general));

    static void Feed(Turn turn, General general)
    {
        general.IsHungry = turn.Estate.Count(turn, Microchip, general.BaseId) < 1;
        // The 1 keeps a hungry general due, so that Settle comes back to him; a fed one starts
        // again from 0.
        general.Appetite = general.IsHungry ? 1 : 0;
        if (general.IsHungry)
            return;
        // The clock stood still while he was hungry. Without this, the next CatchUp would charge
        // him for all that time.
        general.FedUpTo = turn.Now;
        turn.Estate.Add(turn, Microchip, -1, general.BaseId);
    }

    /// <summary>
    /// Serves both as a stop for NextChange and as the test in Settle; null means that there is no
    /// training to end.
    /// </summary>
    static long? TrainingEnd(Turn turn, General general) =>
        general.Training is { } training
            ? training.StartTime + training.Intervals * (long)TrainingRule(turn)["interval"]!
            : null;

    /// <summary>The experience of a training, in single precision as the client reckons it; a general at the top level learns nothing.</summary>
    static void FinishTraining(Turn turn, General general)
    {
        var levels = turn.Rules["configLord"]["levelsConfig"]!.AsObject();
        // Takes the number of configured levels for the top level, which holds as long as they are
        // numbered from 1 without gaps.
        if (general.Level < levels.Count)
        {
            var rule = turn.Rules["configLordExperience"]["experiences"]!["TRAINING"]!;
            float perInterval =
                (float)rule["factor"]! * ((float)rule["base"]! + (float)rule["multiplier"]! * general.Level);
            // The total is rounded, not each interval. With a factor of 2, a base of 10, a
            // multiplier of 5 and level 3, an interval gives 2 * (10 + 15) = 50, and four give
            // 200. An exact half goes to the even number.
            GainExperience(turn, general, (int)MathF.Round(perInterval * general.Training!.Intervals));
        }
        general.Training = null;
    }

    /// <summary>
    /// Adds experience and raises the general to the level that his total reaches, but not past a level whose
    /// sciences are not yet studied: there he stops one point short of it and the rest is wasted, as the hangar
    /// warns. Gives the experience he really gained.
    /// </summary>
    public static int GainExperience(Turn turn, General general, int experience)
    {
        var levels = turn.Rules["configLord"]["levelsConfig"]!.AsObject();
        int total = general.Experience + experience;
        int reached = general.Level;
        // One gain can lift a general several levels; the climb ends at the first level that he
        // can't reach or that the rules don't have.
        for (int next = general.Level + 1; levels[$"{next}"]?["requirements"] is { } requirements; next++)
        {
            int needed = (int)requirements["experience"]!;
            if (needed > total)
                break;
            if (!Sciences.Satisfy(turn, requirements["scienceRequirements"]))
            {
                // With 900 points, 300 more and a barred level at 1000, the total becomes 999 and
                // the gain 99. The maximum keeps a general who already has more than that from
                // losing points.
                total = Math.Max(general.Experience, needed - 1);
                break;
            }
            reached = next;
        }
        // Must be taken before the total overwrites the old experience.
        int gained = total - general.Experience;
        (general.Level, general.Experience) = (reached, total);
        return gained;
    }

    static JsonNode TrainingRule(Turn turn) => turn.Rules["configLordExperience"]["training"]!;

    static int PricePerInterval(Turn turn) => (int)TrainingRule(turn)["pricePerInterval"]!["countables"]![Deuterium]!;

    /// <summary>When an eating general's next meal falls, and how far apart the ones after it are, while the rate stays.</summary>
    static (long First, long Period)? Meals(Turn turn, General general) =>
        general.Training is null && !general.IsHungry && MicrochipsPerHour(turn, general) is > 0 and var rate
            ? (
                general.FedUpTo + (long)Math.Ceiling((1 - general.Appetite) * Spans.Hour / rate),
                (long)Math.Ceiling((double)Spans.Hour / rate)
            )
            : null;

    /// <summary>
    /// Counts the meals up to and including the given time. With the first at 100 and a period of
    /// 50, there are none by 99, one by 100 and by 149, and two by 150. The period is at least 1,
    /// since Meals rounds up a positive number.
    /// </summary>
    static long MealsBy(long time, (long First, long Period) meals) =>
        time < meals.First ? 0 : 1 + (time - meals.First) / meals.Period;

    /// <summary>
    /// Eats at once the meals that fell since the general was last fed, which the stop at the base's last meal
    /// leaves enough microchips for.
    /// </summary>
    static void EatMealsBefore(Turn turn, General general)
    {
        if (Meals(turn, general) is not { } meals)
            return;
        // A meal that falls exactly now is left out: the time up to now brings the appetite to 1,
        // and Settle then feeds him through Feed.
        long due = MealsBy(turn.Now - 1, meals);
        long eaten = Math.Min(due, turn.Estate.Count(turn, Microchip, general.BaseId));
        if (eaten > 0)
        {
            // The clock is set to the last meal eaten, not to now, so that CatchUp can add the
            // appetite grown since.
            turn.Estate.Add(turn, Microchip, -eaten, general.BaseId);
            (general.FedUpTo, general.Appetite) = (meals.First + (eaten - 1) * meals.Period, 0);
        }
        // The base ran out before the last meal due, so he goes hungry with a full appetite, the
        // same state that Feed leaves behind.
        if (eaten < due)
            (general.IsHungry, general.Appetite) = (true, 1);
    }

    /// <summary>
    /// The meal of a base's generals that finds no microchip left, found by halving; over the storage's capacity
    /// every meal is a stop, since what is eaten changes what spoils.
    /// </summary>
    static long? LastMeal(Turn turn, int baseId, IEnumerable<General> home)
    {
        // Generals who are in training, hungry or without an eating rate have no schedule and drop
        // out here.
        var schedules = home.Select(general => Meals(turn, general)).OfType<(long First, long Period)>().ToList();
        if (schedules.Count == 0)
            return null;
        long stock = turn.Estate.Count(turn, Microchip, baseId);
        long low = schedules.Min(meals => meals.First);
        var asteroid = turn.State<EstateState>().Bases.Find(asteroid => asteroid.Id == baseId);
        if (asteroid is null || stock > new BaseFigures(turn, asteroid).Capacity(Microchip))
            return low;
        // By this time one of the generals alone would have eaten the whole stock and asked for
        // one more, so the answer can't lie later.
        long high = schedules.Min(meals => meals.First + stock * meals.Period);
        // Looks for the earliest time at which more meals have fallen than there are microchips.
        // With a stock of 3, one general eating at 10, 20, 30 and another at 15, 35, the fourth
        // meal falls at 30, and 30 is the result.
        while (low < high)
        {
            long middle = low + (high - low) / 2;
            if (schedules.Sum(meals => MealsBy(middle, meals)) > stock)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    /// <summary>
    /// A level without a configured rate starts from 0; if the buffs leave the rate at 0 or below,
    /// Meals gives no schedule and the general never asks for a microchip.
    /// </summary>
    static int MicrochipsPerHour(Turn turn, General general) =>
        BuffSet
            .Of(turn)
            .Apply(
                (int?)LevelRule(turn, general.Level)?["consumeMicrochipsPerHour"] ?? 0,
                $"{PathOf(general)}/CONSUME_MICROCHIPS/"
            );

    /// <summary>
    /// Fills the ship to its present limit, so skills, cards and base must be set before it is
    /// called.
    /// </summary>
    internal static void Repair(Turn turn, General general) => general.Minibots = MinibotsLimit(turn, general);

    /// <summary>A ship with no minibots aboard has no hull to fight with until the hangar loads some.</summary>
    internal static void RefuseWrecked(General general) =>
        Refusal.Unless(general.Minibots > 0, "SHIP_HEALTH_LESS_THAN_MINIMUM");

    /// <summary>As many minibots as the general's ship holds, its buffs counted.</summary>
    public static int MinibotsLimit(Turn turn, General general)
    {
        string ship = ShipOf(turn, general);
        return BuffSet
            .Of(turn)
            .Apply((int)ShipRule(turn, ship)["health"]!, $"{PathOf(general)}/SHIP_TYPE/{ship}/HEALTH_LIMIT/");
    }

    /// <summary>
    /// The place where a general's buffs are looked up. SkillBuffs binds its buffs to the same
    /// BASE_ID and LORD_ID, so the names and values in both must keep matching.
    /// </summary>
    public static string PathOf(General general) =>
        $"/BASE_ID/{general.BaseId}/LORD_ID/{general.Id}/LORD_TYPE/{general.Type}";

    /// <summary>
    /// Only the rule of the level reached is read, so each level must list its full effect: at
    /// level 2 the buffs of level 1 no longer count.
    /// </summary>
    static IEnumerable<Buff> SkillBuffs(Turn turn, General general) =>
        from tree in Trees
        from skill in SkillsIn(general, tree)
        from buff in Buff.From(
            SkillLevelRule(turn, tree, skill.Key, skill.Value),
            ("BASE_ID", general.BaseId),
            ("LORD_ID", general.Id)
        )
        select buff;

    static int FreeSkillPoints(Turn turn, General general)
    {
        // Points come from every level from 1 up to the present one, while a skill costs the sum
        // of all its levels. If three levels give 1, 1 and 2 points and a skill at level 2 cost 1
        // and 2, one point is free.
        int earned = Enumerable.Range(1, general.Level).Sum(level => (int?)LevelRule(turn, level)?["skillPoints"] ?? 0);
        var spent =
            from tree in Trees
            from skill in SkillsIn(general, tree)
            from level in Enumerable.Range(1, skill.Value)
            select (int?)SkillLevelRule(turn, tree, skill.Key, level)?["skillPoints"] ?? 0;
        // The skills of the preset count as spent too, so the difference can fall below zero; it
        // is then shown as none.
        return Math.Max(earned - spent.Sum(), 0);
    }

    /// <summary>The ship of the last piloting skill learned, in its premium form when the general has bought that.</summary>
    public static string ShipOf(Turn turn, General general)
    {
        // Last means last in the order of the rules, not the latest learned, so the order of the
        // piloting skills in the configuration decides the ship. A general with no piloting skill
        // from the rules makes this throw.
        var ships = SkillRules(turn, PilotTree)
            .Last(skill => SkillsIn(general, PilotTree).ContainsKey(skill.Key))
            .Value!["shipConfig"]!;
        string premium = (string)ships["premiumShipType"]!;
        return general.PremiumShips.Contains(ShipNumber(premium)) ? premium : (string)ships["defaultShipType"]!;
    }

    /// <summary>
    /// The premium form is numbered by calling itself with the prefix cut off. An unknown plain
    /// name gives 0, since the index is then -1.
    /// </summary>
    static int ShipNumber(string ship) =>
        ship.StartsWith("PREMIUM_", StringComparison.Ordinal)
            ? PremiumShipOffset + ShipNumber(ship["PREMIUM_".Length..])
            : Array.IndexOf(Ships, ship) + 1;

    /// <summary>
    /// For a tree without an entry this is a new empty dictionary that the general doesn't hold, so
    /// changes have to be stored through Skills.
    /// </summary>
    static Dictionary<string, int> SkillsIn(General general, string tree) =>
        general.Skills.GetValueOrDefault(tree) ?? [];

    static JsonObject SkillRules(Turn turn, string tree) =>
        turn.Rules["configSkills"]["trees"]![tree]!["skills"]!.AsObject();

    /// <summary>
    /// Null for an unknown skill or a level the skill doesn't have; LearnSkill relies on this to
    /// refuse a level past the top.
    /// </summary>
    static JsonNode? SkillLevelRule(Turn turn, string tree, string skill, int level) =>
        SkillRules(turn, tree)[skill]?["levels"]![$"{level}"];

    static JsonNode? LevelRule(Turn turn, int level) => turn.Rules["configLord"]["levelsConfig"]![$"{level}"];

    public static JsonNode ShipRule(Turn turn, string ship) => turn.Rules["configShip"]["shipConfigs"]![ship]!;
}
