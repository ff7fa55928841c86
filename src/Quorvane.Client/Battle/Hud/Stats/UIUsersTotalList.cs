/*
 * Sums the kills of the team's ships every frame and rewrites the label only when the sum changes.
 * The panel is coloured once, on the first frame, so _team must be set before then.
 */
using System.Globalization;
using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>The head of one team's list in the battle's statistics, with the team's total of kills.</summary>
public class UIUsersTotalList : Behaviour
{
    [Wired]
    internal LabelWidget _totalFragsCount = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _panel;

    internal UserTeam _team;

    int _shownTotal = -1;

    protected override void CreateHook()
    {
        _totalFragsCount.Text = "0";
        // Matches the "0" just written, so the label is left alone until the total differs.
        _shownTotal = 0;
    }

    protected override void FirstFrameHook()
    {
        if (_panel != null)
            _panel.Color = AppGlobalConstants.GetTeamColor(_team);
    }

    protected override void FrameTick()
    {
        if (BattleInstance.Instance?.shipManager is not { } ships)
            return;
        var total = 0;
        // Dead ships are included so that their kills still count: 3, 0 and 2 give 5.
        foreach (var ship in ships.ShipsDeadAndAlive)
            if (ship.UserTeam == _team)
                total += ship.FragsCount;
        if (total == _shownTotal)
            return;
        _shownTotal = total;
        _totalFragsCount.Text = total.ToString(CultureInfo.InvariantCulture);
    }
}
