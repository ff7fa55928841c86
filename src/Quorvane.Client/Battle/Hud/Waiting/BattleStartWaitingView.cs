using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Battle;

/// <summary>
/// The window over the map while a battle the player asked to join has not started yet, with a new tip every few
/// seconds. Alerts wait until it closes.
/// </summary>
public class BattleStartWaitingView : Behaviour
{
    public const string PopupName = "Battle/BattleStartWaiting";
    const string TipKey = "WAITING_BATTLE_TIP_{0}";
    const int MaxTips = 99;

    static readonly SessionLocal<bool> _opened = new();

    [Wired]
    internal LabelWidget _tipLabel = null!;

    [Wired(Optional = true)]
    internal ParticleEmitter? _showTextParticles;

    internal float _tipDelay = 4;
    float _tipTimer;
    internal int _tipIndex;
    internal int _tipsCount;

    public static bool Opened => _opened.Value;

    public static void Show()
    {
        DebugLog.Info("BattleStartWaitingView.Show");
        if (_opened.Value || BattleClient.BattleEntered || PopUpController.Instance.OrNull() is not { } popups)
            return;
        if (popups.PopupsInitedNotBetweenScene)
            popups.showPopUp(PopupName);
    }

    /// <summary>The tips are numbered from one without gaps; the first missing number ends them.</summary>
    public static int CountTips()
    {
        var found = 0;
        while (
            found < MaxTips
            && QuorvaneLocalization.KeyExists(string.Format(CultureInfo.InvariantCulture, TipKey, found + 1))
        )
            found++;
        return found + 1;
    }

    protected override void EnableHook()
    {
        _opened.Value = true;
        _tipTimer = _tipDelay;
        _tipsCount = CountTips();
        AlertsManager.SetEnabled(false);
    }

    protected override void DisableHook()
    {
        _opened.Value = false;
        AlertsManager.SetEnabled(true);
    }

    protected override void FrameTick()
    {
        if (_tipTimer >= _tipDelay)
        {
            _tipIndex = _tipsCount > 1 ? Dice.Range(1, _tipsCount) : 1;
            _tipLabel.Text = QuorvaneLocalization.getFormat(TipKey, _tipIndex);
            Tweens.ScaleFrom(_tipLabel.SceneObject, Vector3.Zero, 1);
            _showTextParticles?.Play();
            _tipTimer = 0;
        }
        _tipTimer += Clock.Delta;
    }
}
