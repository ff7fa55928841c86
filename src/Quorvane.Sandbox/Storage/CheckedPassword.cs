namespace Quorvane.Sandbox;

/// <summary>
/// A password compared with the login's saved hash, or hashed for a new account, before the world's lock was taken.
/// It holds only while the saved hash is still the one it was compared with.
/// </summary>
internal sealed record CheckedPassword(string Login, string Password, string? SavedHash, bool Matches, string? NewHash)
{
    /// <summary>Hashes anew only for a login that may make an account.</summary>
    public static CheckedPassword Check(string login, string password, string? savedHash, bool mayCreate) =>
        new(
            login,
            password,
            savedHash,
            savedHash is not null && SecretHash.Matches(password, savedHash),
            savedHash is null && mayCreate ? SecretHash.OfPassword(password) : null
        );

    /// <summary>The new password of a change, which <see cref="NewHash"/> is the hash of.</summary>
    public string? NewPassword { get; init; }

    /// <summary>Whether this was checked for the change of a saved hash's password to the new one.</summary>
    public bool AnswersChange(string password, string? savedHash, string newPassword) =>
        Password == password && SavedHash == savedHash && NewPassword == newPassword;

    public bool Answers(string login, string password, string? savedHash) =>
        Login.Equals(login, StringComparison.OrdinalIgnoreCase) && Password == password && SavedHash == savedHash;
}
