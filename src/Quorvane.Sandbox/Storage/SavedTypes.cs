using System.Text.Json.Serialization;

namespace Quorvane.Sandbox;

/// <summary>
/// The serializer's description of the saved account and of every state class, written when the sandbox is compiled,
/// so that reading and writing saves compiles nothing while the sandbox runs. Its options are those of
/// <see cref="Json.Saves"/>. A state class must be listed here: <see cref="Account.State{T}"/> refuses one that isn't.
/// A saved member with a starting value is settable rather than init-only: the compiled description gives init-only
/// members their values as the object is made, and so would give one that a save lacks its type's default in place
/// of the starting value.
/// </summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    WriteIndented = true,
    UseStringEnumConverter = true
)]
[JsonSerializable(typeof(Account))]
[JsonSerializable(typeof(Fight))]
[JsonSerializable(typeof(AllyRaidState))]
[JsonSerializable(typeof(ArchiveState))]
[JsonSerializable(typeof(ArenaState))]
[JsonSerializable(typeof(AuctionState))]
[JsonSerializable(typeof(AutoEspionageState))]
[JsonSerializable(typeof(CardState))]
[JsonSerializable(typeof(ChatState))]
[JsonSerializable(typeof(ClanState))]
[JsonSerializable(typeof(CloudState))]
[JsonSerializable(typeof(DailyBonusState))]
[JsonSerializable(typeof(DeveloperState))]
[JsonSerializable(typeof(DiplomacyState))]
[JsonSerializable(typeof(EspionageState))]
[JsonSerializable(typeof(EstateState))]
[JsonSerializable(typeof(EventState))]
[JsonSerializable(typeof(FightState))]
[JsonSerializable(typeof(FractionState))]
[JsonSerializable(typeof(GeneralState))]
[JsonSerializable(typeof(MadePromocodes))]
[JsonSerializable(typeof(MailState))]
[JsonSerializable(typeof(MarketState))]
[JsonSerializable(typeof(MissionState))]
[JsonSerializable(typeof(OwnPlayState))]
[JsonSerializable(typeof(PremiumState))]
[JsonSerializable(typeof(ProfileState))]
[JsonSerializable(typeof(QuestState))]
[JsonSerializable(typeof(RadarState))]
[JsonSerializable(typeof(RaidState))]
[JsonSerializable(typeof(ReplayListState))]
[JsonSerializable(typeof(ScienceState))]
[JsonSerializable(typeof(ShopState))]
[JsonSerializable(typeof(SpyLandingState))]
[JsonSerializable(typeof(StarbaseState))]
[JsonSerializable(typeof(SurpriseState))]
[JsonSerializable(typeof(TimedEffectState))]
sealed partial class SavedTypes : JsonSerializerContext
{
    /// <summary>
    /// The state classes listed above, whose names are the sections of a saved account; the account itself and a
    /// fight, which is saved within a state, are none.
    /// </summary>
    internal static IReadOnlyList<Type> States { get; } =
    [
        .. typeof(SavedTypes)
            .GetCustomAttributesData()
            .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
            .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!)
            .Where(type => type != typeof(Account) && type != typeof(Fight)),
    ];

    /// <summary>
    /// Refuses a state class of the sandbox that isn't listed above, so that the list can't fall behind the states:
    /// the first test that opens the state fails. States from other assemblies, such as tests', are described by
    /// reflection.
    /// </summary>
    internal static void Require(Type state)
    {
        if (
            state.Assembly == typeof(SavedTypes).Assembly
            && Json.Saves.GetTypeInfo(state).OriginatingResolver != Default
        )
            throw new InvalidOperationException(
                $"The state class {state.Name} isn't listed in {nameof(SavedTypes)}; list it there with the others."
            );
    }
}
