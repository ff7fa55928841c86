namespace Quorvane.Dev;

/// <summary>The pieces of the benchmark, each of which needs a process of its own.</summary>
enum Probe
{
    BareStart,
    StartToForm,
    RememberLogin,
    StartToBase,
    Frames,
    LargeFrames,
    Scaling,
    Leaks,
    BattleFrames,
    BattleServer,
    Map,
    WeekAwayMade,
    WeekAway,
}
