namespace Quorvane.Client.Battle;

/// <summary>Which kind of shell object stands for a fired shell in battle.</summary>
public enum ShellClass
{
    RegularShell,
    DefenceFieldShell,
    ImmobilizerShell,
    BogShell,
    BlackHoleShell,
    ConstructionShell,
    MomentalLaserShell,
    DeathRayShell,
    MineFieldShell,
    BombersShell,
    FightersShell,
}
