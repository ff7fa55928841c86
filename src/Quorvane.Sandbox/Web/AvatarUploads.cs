using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quorvane.Sandbox;

/// <summary>
/// Takes a player's own avatar picture, charges for it and serves it. The form names the player, and proves with a
/// signature keyed by the secret of his login that it comes from his running session; a PNG or JPEG within the size
/// limit is stored under an id of the sandbox's own making, and only ids of its table are ever served.
/// </summary>
internal sealed class AvatarUploads
{
    public const int MaxFileBytes = 256 << 10;
    public const long SignatureLifetime = 5 * Spans.Minute;
    const int MaxFormBytes = MaxFileBytes + (16 << 10);
    const int RememberedSignatures = 1000;

    /// <summary>How many posts one address may make in <see cref="PostWindow"/>; a player uploads a picture now and then.</summary>
    public const int PostsPerAddress = 20;
    public const long PostWindow = Spans.Minute;
    const int MostTrackedAddresses = 10_000;
    const string TooLarge = "BAD_FILE_LENGTH";

    readonly World _world;
    readonly string _uploadPath;
    readonly string _downloadPath;
    readonly string _folder;
    readonly Dictionary<string, string> _uploaded = [];
    readonly Queue<string> _usedSignatures = [];

    // When each address posted lately; a post is the server's, so this is no saved state.
    readonly Dictionary<string, Queue<long>> _postsByAddress = [];

    public AvatarUploads(World world)
    {
        _world = world;
        // A world without profiles, as some tests make, takes no uploads.
        var rules = world.Rules.Common.Contains("configProfile") ? world.Rules["configProfile"] : null;
        _uploadPath = (string?)rules?["avatarUploadUrl"] ?? "";
        _downloadPath = (string?)rules?["avatarDownloadUrl"] ?? "";
        _folder = Path.Combine(world.DataFolder, "avatars");
        if (Directory.Exists(_folder))
            foreach (var file in Directory.GetFiles(_folder, "*.img"))
                _uploaded[Path.GetFileNameWithoutExtension(file)] = file;
    }

    /// <summary>The text that the client signs: who, when, and the hash of the picture.</summary>
    public static string SignedText(string name, long time, byte[] file) =>
        string.Join(
            '\n',
            name,
            time.ToString(CultureInfo.InvariantCulture),
            Convert.ToHexStringLower(SHA256.HashData(file))
        );

    public static string Sign(string secret, string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(text)));

    public bool Owns(HttpRequest request) =>
        _uploadPath.Length > 0
        && request.Path.Value is { } path
        && (
            HttpMethods.IsPost(request.Method) && path == _uploadPath
            || HttpMethods.IsGet(request.Method) && Uploaded(path) is not null
        );

    public async Task Answer(HttpContext context)
    {
        if (HttpMethods.IsGet(context.Request.Method))
        {
            var picture = await File.ReadAllBytesAsync(Uploaded(context.Request.Path.Value!)!);
            context.Response.ContentType = picture[0] == 0x89 ? "image/png" : "image/jpeg";
            await context.Response.Body.WriteAsync(picture);
            return;
        }
        if (!MayPost(context.Connection.RemoteIpAddress?.ToString() ?? ""))
        {
            await Fail(context, StatusCodes.Status429TooManyRequests, "TOO_MANY_REQUESTS");
            return;
        }
        if (context.Request.ContentLength > MaxFormBytes)
        {
            await Fail(context, StatusCodes.Status413PayloadTooLarge, TooLarge);
            return;
        }
        if (!context.Request.HasFormContentType)
        {
            await Fail(context, StatusCodes.Status400BadRequest, "BAD_FORM");
            return;
        }
        IFormCollection form;
        try
        {
            form = await context.Request.ReadFormAsync(new FormOptions { MultipartBodyLengthLimit = MaxFormBytes });
        }
        catch (InvalidDataException)
        {
            await Fail(context, StatusCodes.Status413PayloadTooLarge, TooLarge);
            return;
        }
        catch (Exception exception) when (exception is IOException or BadHttpRequestException)
        {
            await Fail(context, StatusCodes.Status400BadRequest, "BAD_FORM");
            return;
        }
        if (form.Files.GetFile("avatar_file") is not { } file)
        {
            await Reply(context, new { result = false, error = Refusal.InvalidParameter });
            return;
        }
        if (file.Length > MaxFileBytes)
        {
            await Fail(context, StatusCodes.Status413PayloadTooLarge, TooLarge);
            return;
        }
        using var buffer = new MemoryStream();
        await file.CopyToAsync(buffer);
        await Reply(context, Take(form, buffer.ToArray()));
    }

    /// <summary>
    /// Counts a post of the address and says whether it is within the address's bound. Every post counts, refused ones
    /// too, since each one that names somebody asks the sandbox to look.
    /// </summary>
    bool MayPost(string address)
    {
        lock (_postsByAddress)
        {
            long now = _world.Now;
            foreach (var (known, times) in _postsByAddress.ToList())
            {
                while (times.TryPeek(out long oldest) && oldest <= now - PostWindow)
                    times.Dequeue();
                if (times.Count == 0)
                    _postsByAddress.Remove(known);
            }
            if (!_postsByAddress.TryGetValue(address, out var posts))
            {
                if (_postsByAddress.Count >= MostTrackedAddresses)
                    return false;
                _postsByAddress[address] = posts = [];
            }
            if (posts.Count >= PostsPerAddress)
                return false;
            posts.Enqueue(now);
            return true;
        }
    }

    /// <summary>
    /// The signature is checked against the live links before the account is opened, which would let its time pass:
    /// a refused post costs nothing, and a name that nobody bears is answered as a wrong signature is.
    /// </summary>
    object Take(IFormCollection form, byte[] picture)
    {
        string name = form["name"].ToString();
        string signature = form["signature"].ToString();
        if (!long.TryParse(form["time"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out long time))
            return new { result = false, error = Refusal.NotLoggedIn };
        try
        {
            return _world.Change(change =>
            {
                var saved = _world.Accounts.ByName(name);
                Refusal.Unless(
                    Math.Abs(change.Now - time) <= SignatureLifetime
                        && !_usedSignatures.Contains(signature)
                        && saved is not null
                        && SignedBySession(saved.Id, SignedText(saved.Name, time, picture), signature),
                    Refusal.NotLoggedIn
                );
                var turn = change.OfId(saved!.Id)!;
                Refusal.Unless(IsPicture(picture), "AVATAR_WRONG_FORMAT");
                var profile = turn.State<ProfileState>();
                turn.Pay("DEUTERIUM", (long)turn.Rules["configProfile"]["customAvatarPrice"]!, turn.MainBase.Id);
                string guid = Guid.NewGuid().ToString("N");
                profile.CustomAvatars.Add(guid);
                profile.Avatar = guid;
                string file = Path.Combine(_folder, guid + ".img");
                change.AfterCommit(() =>
                {
                    Directory.CreateDirectory(_folder);
                    File.WriteAllBytes(file, picture);
                    _uploaded[guid] = file;
                    _usedSignatures.Enqueue(signature);
                    if (_usedSignatures.Count > RememberedSignatures)
                        _usedSignatures.Dequeue();
                });
                return (object)new { result = true, guid };
            });
        }
        catch (Refusal refusal)
        {
            return new { result = false, error = refusal.ErrorKey };
        }
    }

    /// <summary>Whether one of the player's live links holds the login whose secret made the signature.</summary>
    bool SignedBySession(Guid accountId, string text, string signature)
    {
        byte[] given = Encoding.ASCII.GetBytes(signature);
        return _world.Clients.Any(client =>
            client.Ticket is { } ticket
            && ticket.AccountId == accountId
            && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign(ticket.Id, text)), given)
        );
    }

    static bool IsPicture(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])
        || bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);

    string? Uploaded(string path)
    {
        if (!path.StartsWith(_downloadPath, StringComparison.Ordinal))
            return null;
        string id = path[_downloadPath.Length..];
        if (id.EndsWith(".png", StringComparison.Ordinal))
            id = id[..^4];
        lock (_world.Gate)
            return _uploaded.GetValueOrDefault(id);
    }

    static Task Reply(HttpContext context, object body)
    {
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(JsonSerializer.Serialize(body, Json.Wire));
    }

    static Task Fail(HttpContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(text);
    }
}
