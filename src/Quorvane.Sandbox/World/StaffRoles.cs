namespace Quorvane.Sandbox;

/// <summary>Reads the roles that whoever starts a sandbox gives to logins, written as LOGIN:ROLE.</summary>
public static class StaffRoles
{
    /// <summary>The login that the sandbox of the game makes a game master when it is registered.</summary>
    public const string Keeper = "keeper";

    public static IReadOnlyDictionary<string, Role> Parse(IEnumerable<string> entries)
    {
        var roles = new Dictionary<string, Role>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in entries)
        {
            var parts = entry.Split(':', 2);
            if (parts.Length != 2 || parts[0].Length == 0 || !Enum.TryParse<Role>(parts[1], true, out var role))
                throw new ArgumentException($"\"{entry}\" is not LOGIN:ROLE, with a role such as GameMaster.");
            roles[parts[0]] = role;
        }
        return roles;
    }
}
