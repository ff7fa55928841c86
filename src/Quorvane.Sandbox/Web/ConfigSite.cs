using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Quorvane.Sandbox;

/// <summary>
/// What the configuration server answers: the master configuration, the version, the archives, the pictures and the
/// encyclopedia.
/// </summary>
internal sealed class ConfigSite(
    RuleBook rules,
    ConfigArchives archives,
    Encyclopedia encyclopedia,
    Balancers balancers,
    Faults faults
)
{
    public const string MasterPath = "/config/master/configMaster.json";

    const string VersionPath = "/config/common/configVersion.json";
    const string PicturesPath = "/pictures/";

    readonly FileExtensionContentTypeProvider _contentTypes = new();
    readonly string _master = rules.Master.ToJsonString();

    /// <summary>The master configuration as served without an edit: the same bytes for as long as the sandbox runs.</summary>
    MasterAnswer? _plainMaster;

    /// <summary>Listed beforehand, so that no request ever becomes part of a file path.</summary>
    readonly Dictionary<string, string> _pictures = ListPictures(Path.Combine(rules.Folder, "Pictures"));

    public async Task Answer(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "";
        var response = context.Response;
        bool head = HttpMethods.IsHead(context.Request.Method);
        if (!HttpMethods.IsGet(context.Request.Method) && !head)
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        else if (faults.Breaks(path))
            response.StatusCode = StatusCodes.Status500InternalServerError;
        else if (Find(path, $"http://127.0.0.1:{context.Connection.LocalPort}") is not { } content)
            response.StatusCode = StatusCodes.Status404NotFound;
        else
        {
            response.ContentType = ContentTypeOf(path);
            response.ContentLength = content.Length;
            if (!head)
                await response.Body.WriteAsync(content);
        }
    }

    /// <summary>The encyclopedia's pages are all HTML, its root too; other files go by their extension.</summary>
    string? ContentTypeOf(string path) =>
        path.StartsWith(Encyclopedia.Root, StringComparison.Ordinal) ? Encyclopedia.PageType
        : _contentTypes.TryGetContentType(path, out string? type) ? type
        : null;

    static Dictionary<string, string> ListPictures(string folder) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []).ToDictionary(
            file => PicturesPath + Path.GetRelativePath(folder, file).Replace('\\', '/')
        );

    /// <summary>Avatars are asked for by their bare ids.</summary>
    byte[]? FindPicture(string path) =>
        _pictures.TryGetValue(path, out string? file) || _pictures.TryGetValue(path + ".png", out file)
            ? File.ReadAllBytes(file)
            : null;

    byte[]? Find(string path, string site) =>
        path switch
        {
            MasterPath => MasterBytes(site),
            VersionPath => JsonSerializer.SerializeToUtf8Bytes(new { config = archives.VersionAt(site) }),
            _ => FindPicture(path) ?? encyclopedia.Find(path) ?? archives.Find(path, site),
        };

    /// <summary>Makes the master configuration and the archives ahead of the first client, which would otherwise wait for them.</summary>
    public void Prepare(string site)
    {
        MasterBytes(site);
        archives.PackedFor(site);
    }

    byte[] MasterBytes(string site)
    {
        var edit = faults.EditMaster;
        if (edit is null && _plainMaster is { } plain && plain.Site == site)
            return plain.Bytes;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Master(site, edit), Json.Wire);
        if (edit is null)
            _plainMaster = new MasterAnswer(site, bytes);
        return bytes;
    }

    /// <summary>The template with this run's addresses in each version's section.</summary>
    JsonObject Master(string site, Action<JsonObject>? edit)
    {
        var master = JsonNode.Parse(_master)!.AsObject();
        foreach (var (_, section) in master.Where(member => member.Key.All(char.IsAsciiDigit)))
        {
            section!["config"] = site;
            section["servers"] = Json.From(balancers.Addresses);
            section["port"] = balancers.Port;
            section["GamePicturesURL"] = site + PicturesPath;
        }
        edit?.Invoke(master);
        return master;
    }

    sealed record MasterAnswer(string Site, byte[] Bytes);
}
