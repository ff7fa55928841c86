using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>The battle tips popup: one tip at a time, paged with next and previous, closed by the last tip's button.</summary>
public class BattleTipsView : Behaviour
{
    /// <summary>Plays the current tip's clip, which may start the tip's aiming line.</summary>
    [Wired(Optional = true)]
    internal ClipPlayer? _animation;

    [Wired(Optional = true)]
    internal LabelWidget? _tipDescriptionLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _tipTitleLabel;

    /// <summary>One per tip: there are as many tips as clips.</summary>
    internal List<MotionClip> _tipsClips = [];

    [Wired]
    internal SceneObject _nextTipButton = null!;

    [Wired]
    internal SceneObject _prevTipButton = null!;

    [Wired]
    internal SceneObject _finalTipButton = null!;

    /// <summary>Hidden whenever the tip changes.</summary>
    internal List<SceneObject> _disabledOnChangeAnimation = [];

    /// <summary>One per tip; only the current one shows.</summary>
    internal List<SceneObject> _tipParents = [];

    int _currentTip;

    public int CurrentTip => _currentTip;

    int TipsCount => _tipsClips.Count;

    public void OnNextTipClick()
    {
        _currentTip = Math.Min(_currentTip + 1, TipsCount - 1);
        UpdateView();
    }

    public void OnPrevTipClick()
    {
        _currentTip = Math.Max(_currentTip - 1, 0);
        UpdateView();
    }

    public void OnFinalTipClick() => PopUpController.Instance.OrNull()?.closePopup();

    protected override void EnableHook()
    {
        _currentTip = 0;
        UpdateView();
    }

    void UpdateView()
    {
        if (_animation != null && _currentTip < TipsCount)
            _animation.Play(_tipsClips[_currentTip].Name);
        string format = AppGlobalVariables.MobileUI ? "BATTLE_TIP_MOBIL_TITLE_{0}" : "BATTLE_TIP_TITLE_{0}";
        _tipTitleLabel?.Text = QuorvaneLocalization.getFormat(format, _currentTip + 1);
        bool last = _currentTip >= TipsCount - 1;
        _prevTipButton.SetActive(_currentTip > 0);
        for (int i = 0; i < _tipParents.Count; i++)
            _tipParents[i].SetActive(i == _currentTip);
        _nextTipButton.SetActive(!last);
        _finalTipButton.SetActive(last);
        foreach (var hidden in _disabledOnChangeAnimation)
            hidden.SetActive(false);
    }
}
