using System.Net;
using System.Security.Cryptography.X509Certificates;

namespace Quorvane.Sandbox;

/// <summary>The local stand-in for the game's servers: the configuration over HTTP and the game over TLS, on loopback only.</summary>
public sealed class SandboxServer : IAsyncDisposable
{
    readonly FileStream _folderLock;
    readonly ServerKeys _keys;
    readonly Dispatcher _dispatcher;
    readonly Balancers _balancers;
    readonly HttpHost _http;
    readonly ConfigSite _site;
    readonly ITimer _forgetting;

    SandboxServer(
        SandboxOptions options,
        FileStream folderLock,
        List<IPAddress> addresses,
        RuleBook rules,
        ServerKeys keys,
        ConfigArchives archives,
        World world
    )
    {
        _folderLock = folderLock;
        _keys = keys;
        World = world;
        Faults = new Faults(World);
        _dispatcher = new Dispatcher(World, Faults);
        _balancers = new Balancers(
            addresses,
            options.GamePort,
            () => _keys.Certificate,
            _dispatcher,
            Faults,
            options.Log
        );
        World.Balancers = _balancers.Addresses;
        World.GamePort = _balancers.Port;
        _site = new ConfigSite(rules, archives, new Encyclopedia(rules), _balancers, Faults);
        _forgetting = World.Time.CreateTimer(_ => ForgetGuests(), null, GuestForgetting.Period, GuestForgetting.Period);
        var avatars = new AvatarUploads(World);
        _http = new HttpHost(
            options.HttpPort,
            context => avatars.Owns(context.Request) ? avatars.Answer(context) : _site.Answer(context)
        );
    }

    public string HttpUrl => $"http://127.0.0.1:{_http.Port}";

    public string MasterUrl => HttpUrl + ConfigSite.MasterPath;

    public int GamePort => _balancers.Port;

    public IReadOnlyList<string> BalancerAddresses => _balancers.Addresses;

    /// <summary>The root that a client has to trust, without its private key.</summary>
    public X509Certificate2 Certificate => _keys.PublicCertificate;

    /// <summary>The XML public key that verifies the general visualization document.</summary>
    public string ConfigPublicKey => _keys.ConfigPublicKey;

    public Faults Faults { get; }

    /// <summary>The latest commands that arrived, oldest first, without their passwords.</summary>
    public IReadOnlyList<ReceivedCommand> Received => _dispatcher.Received;

    internal World World { get; }

    /// <summary>Whether the sandbox is handling a line of some link, however long that takes on a busy machine.</summary>
    public bool IsHandling => World.Clients.Exists(client => client.IsHandling && !client.IsClosed);

    /// <summary>How far the link that the client opened from this port on loopback has got, while it is open.</summary>
    public LinkProgress? ProgressOfLinkFrom(int port) =>
        World.Clients.Find(client => client.Port == port && !client.IsClosed)?.Progress;

    /// <summary>
    /// Takes the folder at once, and then starts listening. A folder or port in use is an <see cref="IOException"/>, a
    /// broken document an <see cref="InvalidDataException"/>; only the folder's is thrown before the task is returned.
    /// </summary>
    public static Task<SandboxServer> StartAsync(SandboxOptions options)
    {
        var folderLock = PrivateFile.LockFolder(options.DataFolder);
        // The rest runs on another thread, so that a game starting its own sandbox goes on opening its window.
        return Task.Run(() => StartAsync(options, folderLock));
    }

    static async Task<SandboxServer> StartAsync(SandboxOptions options, FileStream folderLock)
    {
        SandboxServer? server = null;
        try
        {
            List<IPAddress> addresses = [IPAddress.Loopback, .. options.ExtraBalancers.Select(ParseLoopback)];

            // The rules, the keys and the saved accounts come from files of their own, so they are read side by side,
            // and the archives are packed as soon as the rules and the keys are there.
            var rules = Task.Run(() => new RuleBook(options.RulesFolder));
            var keys = Task.Run(() => ServerKeys.LoadOrCreate(options.DataFolder, addresses));
            var archives = Task.Run(async () => new ConfigArchives(await rules, await keys));
            var features = Task.Run(() => new FeatureSet(options.ExtraFeatures));
            var accounts = Task.Run(() =>
                new AccountStore(
                    options.DataFolder,
                    options.Log,
                    new SaveFormat(options.ExtraFeatures.Select(feature => feature.GetType().Assembly))
                )
            );
            // The world needs neither the keys nor the archives, so the warming of its first login begins while they
            // are still made.
            await Task.WhenAll(rules, features, accounts).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            World? world = null;
            var warming = Task.CompletedTask;
            // Every reader is waited for, even after one has failed: the keys are written into the data folder, which
            // a failed start gives back at once, to be taken or removed by whoever comes next.
            try
            {
                if (
                    rules.IsCompletedSuccessfully
                    && features.IsCompletedSuccessfully
                    && accounts.IsCompletedSuccessfully
                )
                {
                    world = new World(options, rules.Result, features.Result, accounts.Result);
                    GuestForgetting.Sweep(world);
                    warming = WarmFirstLogin(world);
                }
                await Task.WhenAll(keys, archives).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                // Awaited in this order, so that a start with more than one fault reports the rules' first, then the keys'.
                var (ruleBook, serverKeys, packed) = (await rules, await keys, await archives);
                // Without a world, the features or the accounts failed: their fault is the start's.
                await features;
                await accounts;
                server = new SandboxServer(options, folderLock, addresses, ruleBook, serverKeys, packed, world!);
            }
            catch when (accounts.IsCompletedSuccessfully)
            {
                await Task.WhenAll(keys, archives, warming).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                accounts.Result.Dispose();
                throw;
            }
            await server._http.StartAsync().ConfigureAwait(false);
            _ = Task.Run(() => server._site.Prepare(server.HttpUrl));
            return server;
        }
        catch
        {
            if (server is not null)
                await server.DisposeAsync().ConfigureAwait(false);
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Readies what the first client would otherwise pay for while it is cold: its login and the rating that the login
    /// reads. The game opens its window meanwhile. It runs on a thread of its own, so that the shared threads stay free
    /// to make the rest of the sandbox, and then to accept and answer that client.
    /// </summary>
    static Task WarmFirstLogin(World world) =>
        Task.Factory.StartNew(
            () => world.Rehearse(before: () => world.Features.Get<Rating>().Index(world)),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    /// <summary>Makes an account as a registration would; a developed one has some of everything the game offers.</summary>
    public void CreateAccount(
        string login,
        string password,
        string name,
        bool developed = false,
        Role role = Role.Gamer
    )
    {
        // Hashed before the lock is taken, as a registration's password is.
        string hash = SecretHash.OfPassword(password);
        World.Change(change =>
        {
            var turn = change
                .Feature<Logins>()
                .CreateWithPassword(change, login, password, name, $"{login}@example.com", hash);
            turn.Account.Role = role;
            if (developed)
                turn.Develop();
            return turn;
        });
    }

    /// <summary>Reads or changes a player's state as a handler would: brought up to date first, saved and pushed afterwards.</summary>
    public T With<T>(string playerName, Func<Turn, T> action) =>
        World.Change(change =>
            action(change.TurnOf(playerName) ?? throw new ArgumentException($"No player is called {playerName}."))
        );

    public void With(string playerName, Action<Turn> action) =>
        With(
            playerName,
            turn =>
            {
                action(turn);
                return turn;
            }
        );

    /// <summary>Sends a push to every link on which the player is playing.</summary>
    public void Push(string playerName, Cmd code, object? body = null) =>
        With(playerName, turn => turn.Push(code, body));

    /// <summary>Forgets the guests who never played; a fault is logged, and the next look tries again.</summary>
    void ForgetGuests()
    {
        try
        {
            if (!World.IsStopped && GuestForgetting.Sweep(World) is > 0 and var forgotten)
                World.Log($"Forgot {forgotten} guests who never played.");
        }
        catch (Exception error)
        {
            World.Log($"Forgetting guests failed: {error}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        World.IsStopped = true;
        _forgetting.Dispose();
        await _balancers.DisposeAsync().ConfigureAwait(false);
        await _http.DisposeAsync().ConfigureAwait(false);
        lock (World.Gate)
            World.Accounts.Dispose();
        World.Logins.Flush();
        _folderLock.Dispose();
    }

    static IPAddress ParseLoopback(string text) =>
        IPAddress.TryParse(text, out var address) && IPAddress.IsLoopback(address)
            ? address
            : throw new ArgumentException($"{text} is not a loopback address.");
}
