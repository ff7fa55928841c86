using System.Reflection;

namespace Quorvane.Sandbox;

/// <summary>
/// The shape in which accounts are saved. Every save carries the version it was written in; an older one is brought
/// up to date by the migrations in order, and a save that this version can't read whole (a newer version, a state
/// whose class is gone or renamed, a member its class no longer has, a state saved as null, an account without its
/// estate) stops the sandbox with a message that says so, rather than being read as an empty state.
/// </summary>
public sealed class SaveFormat
{
    /// <summary>
    /// The steps from each older version to the next, in order: a state class renamed moves its section, a member
    /// renamed or dropped moves or drops its key (<see cref="SaveMigration.RenameMember"/>). Saves from before versions
    /// were kept read as version 0, whose shape is the first version's.
    /// </summary>
    static readonly SaveMigration[] Migrations =
    [
        new(0, "The first versioned shape, the same as the unversioned", _ => { }),
    ];

    /// <summary>
    /// The version this sandbox writes: the one that its last migration leads to, so that a migration added is never
    /// skipped for a version left behind.
    /// </summary>
    public static int CurrentVersion { get; } = VersionAfter(Migrations);

    /// <summary>
    /// The names of the state classes, gathered from the assemblies' types while the store opens its database: only
    /// the reading of the saves needs them.
    /// </summary>
    readonly Task<Dictionary<string, Type>> _states;
    readonly IReadOnlyList<SaveMigration> _migrations;

    /// <summary>A format whose states are the classes of the sandbox and of the given assemblies.</summary>
    public SaveFormat(IEnumerable<Assembly> stateAssemblies)
        : this(stateAssemblies, CurrentVersion, Migrations) { }

    internal SaveFormat(IEnumerable<Assembly> stateAssemblies, int version, IReadOnlyList<SaveMigration> migrations)
    {
        Version = version;
        _migrations = migrations;
        var others = stateAssemblies.Where(assembly => assembly != typeof(SaveFormat).Assembly).Distinct().ToList();
        // The sandbox's own states are those its saves are compiled for; another assembly's, such as a test's, are
        // described by reflection, and any of its classes that can be made empty may be one.
        _states = Task.Run(() =>
            SavedTypes
                .States.Concat(
                    others
                        .SelectMany(assembly => assembly.GetTypes())
                        .Where(type =>
                            type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
                        )
                )
                .DistinctBy(type => type.Name)
                .ToDictionary(type => type.Name)
        );
    }

    /// <summary>
    /// The version that the migrations lead to, each from the one before; a list with a gap or a step twice is refused,
    /// since a save would then skip a step or take one twice.
    /// </summary>
    internal static int VersionAfter(IReadOnlyList<SaveMigration> migrations)
    {
        for (int step = 0; step < migrations.Count; step++)
            if (migrations[step].From != step)
                throw new InvalidOperationException(
                    $"The save migration \"{migrations[step].What}\" goes from version {migrations[step].From}, "
                        + $"where the one before it leads to version {step}."
                );
        return migrations.Count;
    }

    public int Version { get; }

    /// <summary>How a state is read from its section: every saved member must still be one of its class.</summary>
    internal static JsonSerializerOptions Reading { get; } =
        new(Json.Saves) { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow };

    /// <summary>Brings a loaded account up to this version; whether anything changed, so that it is filed anew.</summary>
    internal bool Upgrade(Account account)
    {
        if (account.Version > Version)
            throw new SavedStateException(
                $"The saved account {account.Id:N} was written in save version {account.Version}, "
                    + $"and this sandbox reads up to version {Version}: run the newer sandbox, or another data folder."
            );
        int from = account.Version;
        foreach (var migration in _migrations.Where(step => step.From >= from && step.From < Version))
        {
            migration.Apply(account.Sections);
            account.Version = migration.From + 1;
        }
        var states = _states.GetAwaiter().GetResult();
        foreach (string section in account.Sections.Keys)
            if (!states.ContainsKey(section))
                throw new SavedStateException(
                    $"The saved account {account.Id:N} holds the state \"{section}\", which no class of this sandbox "
                        + "reads. A state class that was renamed or removed needs a migration in SaveFormat."
                );
        return account.Version != from;
    }

    /// <summary>
    /// Reads every state of the upgraded accounts whole, on all processors, so that a section under another state's
    /// name, or with a member its class doesn't have, stops the start rather than every command of its account.
    /// </summary>
    internal void ReadWhole(IEnumerable<Account> accounts)
    {
        var states = _states.GetAwaiter().GetResult();
        try
        {
            Parallel.ForEach(
                accounts,
                account =>
                {
                    if (!account.Sections.ContainsKey(nameof(EstateState)))
                        throw new SavedStateException(
                            $"The saved account {account.Id:N} holds no state \"{nameof(EstateState)}\", without "
                                + "which it has no bases to play, and is left as it is: mend it from a copy."
                        );
                    foreach (var (section, saved) in account.Sections)
                        Read(account, section, () => saved.Deserialize(states[section], Reading));
                }
            );
        }
        catch (AggregateException error) when (error.InnerExceptions.OfType<SavedStateException>().Any())
        {
            throw error.InnerExceptions.OfType<SavedStateException>().First();
        }
    }

    /// <summary>Reads one state of an account, refusing a saved member that its class no longer has.</summary>
    internal static T Read<T>(Account account, JsonElement saved) =>
        Read(account, typeof(T).Name, () => saved.Deserialize<T>(Reading));

    static T Read<T>(Account account, string section, Func<T?> read)
    {
        T? state;
        try
        {
            state = read();
        }
        catch (JsonException error)
        {
            throw new SavedStateException(
                $"The saved state \"{section}\" of account {account.Id:N} can't be read whole ({error.Message}). "
                    + "A member that was renamed or removed needs a migration in SaveFormat.",
                error
            );
        }
        // A state that is saved as nothing was lost, not never needed: read as a new one, it would be saved over.
        return state
            ?? throw new SavedStateException(
                $"The saved state \"{section}\" of account {account.Id:N} is null, and is left as it is: mend it "
                    + "from a copy, or remove the state to let it start anew."
            );
    }
}

/// <summary>One step from a save version to the next, on an account's sections by the names of their classes.</summary>
internal sealed record SaveMigration(int From, string What, Action<Dictionary<string, JsonElement>> Apply)
{
    /// <summary>
    /// Moves a member of a state to its new name, by the names the save gives them; a save whose state lacks the
    /// member, or lacks the state, is left as it is. A save that holds both names keeps the new one's value.
    /// </summary>
    public static void RenameMember(Dictionary<string, JsonElement> sections, string state, string from, string to)
    {
        if (
            !sections.TryGetValue(state, out var saved)
            || JsonNode.Parse(saved.GetRawText()) is not JsonObject members
            || !members.Remove(from, out var value)
        )
            return;
        members.TryAdd(to, value);
        using var document = JsonDocument.Parse(members.ToJsonString());
        sections[state] = document.RootElement.Clone();
    }
}

/// <summary>A save that this version of the sandbox can't read without losing some of it.</summary>
public sealed class SavedStateException(string message, Exception? inner = null) : Exception(message, inner);
