using System.Reflection;

namespace Quorvane.Sandbox;

/// <summary>
/// The shape in which accounts are saved. Every save carries the version it was written in; an older one is brought
/// up to date by the migrations in order, and a save that this version can't read whole (a newer version, a state
/// whose class is gone or renamed, a member its class no longer has) stops the sandbox with a message that says so,
/// rather than being read as an empty state.
/// </summary>
public sealed class SaveFormat
{
    /// <summary>The version this sandbox writes. Raise it with each migration added to <see cref="Migrations"/>.</summary>
    public const int CurrentVersion = 1;

    /// <summary>
    /// The steps from each older version to the next, in order: a state class renamed moves its section, a member
    /// renamed or dropped moves or drops its key. Saves from before versions were kept read as version 0, whose shape
    /// is the first version's.
    /// </summary>
    static readonly SaveMigration[] Migrations =
    [
        new(0, "The first versioned shape, the same as the unversioned", _ => { }),
    ];

    /// <summary>
    /// The names of the state classes, gathered from the assemblies' types while the store opens its database: only
    /// the reading of the saves needs them.
    /// </summary>
    readonly Task<HashSet<string>> _stateNames;
    readonly IReadOnlyList<SaveMigration> _migrations;

    /// <summary>A format whose states are the classes of the sandbox and of the given assemblies.</summary>
    public SaveFormat(IEnumerable<Assembly> stateAssemblies)
        : this(stateAssemblies, CurrentVersion, Migrations) { }

    internal SaveFormat(IEnumerable<Assembly> stateAssemblies, int version, IReadOnlyList<SaveMigration> migrations)
    {
        Version = version;
        _migrations = migrations;
        var assemblies = stateAssemblies.Append(typeof(SaveFormat).Assembly).Distinct().ToList();
        _stateNames = Task.Run(() =>
            assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
                .Select(type => type.Name)
                .ToHashSet()
        );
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
        var stateNames = _stateNames.GetAwaiter().GetResult();
        foreach (string section in account.Sections.Keys)
            if (!stateNames.Contains(section))
                throw new SavedStateException(
                    $"The saved account {account.Id:N} holds the state \"{section}\", which no class of this sandbox "
                        + "reads. A state class that was renamed or removed needs a migration in SaveFormat."
                );
        return account.Version != from;
    }

    /// <summary>Reads one state of an account, refusing a saved member that its class no longer has.</summary>
    internal static T Read<T>(Account account, JsonElement saved)
    {
        try
        {
            return saved.Deserialize<T>(Reading)!;
        }
        catch (JsonException error)
        {
            throw new SavedStateException(
                $"The saved state \"{typeof(T).Name}\" of account {account.Id:N} can't be read whole ({error.Message}). "
                    + "A member that was renamed or removed needs a migration in SaveFormat.",
                error
            );
        }
    }
}

/// <summary>One step from a save version to the next, on an account's sections by the names of their classes.</summary>
internal sealed record SaveMigration(int From, string What, Action<Dictionary<string, JsonElement>> Apply);

/// <summary>A save that this version of the sandbox can't read without losing some of it.</summary>
public sealed class SavedStateException(string message, Exception? inner = null) : Exception(message, inner);
