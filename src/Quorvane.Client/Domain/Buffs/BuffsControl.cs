namespace Quorvane.Client.Domain;

/// <summary>Holds the buffs feature's side of the models, which it registers before the first player is read.</summary>
public static class BuffsControl
{
    static IBuffsControl? _current;

    // A model changed without its buffs would show the player figures that the server doesn't have, so it fails loudly.
    public static IBuffsControl Current =>
        _current ?? throw new InvalidOperationException("The buffs feature has not registered itself with the models.");

    public static void Register(IBuffsControl control) => _current = control;
}
