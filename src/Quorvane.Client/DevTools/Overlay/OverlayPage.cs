using Quorvane.Client.Config;

namespace Quorvane.Client.DevTools;

/// <summary>One tab of the overlay: its row, caption, the key that selects it, who sees the tab, and how the page is drawn.</summary>
public sealed record OverlayPage(
    int Row,
    string Caption,
    string? Key,
    ClientRoleType LowestRole,
    Action<DebugPanel, float, float> Draw
);
