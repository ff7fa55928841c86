namespace Quorvane.Sandbox;

/// <summary>
/// Thrown when a command opens an account whose time has long not passed: the command is dropped, the account is
/// caught up in slices that let other commands in between, and the command then runs again from its start.
/// </summary>
internal sealed class CatchUpFirst(Guid accountId) : Exception("The account must be caught up first.")
{
    public Guid AccountId => accountId;
}
