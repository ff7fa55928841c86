using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Profile;

/// <summary>The HUD's button of the offer wall, counting down the first offer to run out.</summary>
public class OfferwallButton : Behaviour, IObserver
{
    [Wired]
    internal LabelWidget _time = null!;

    QuestModel? _firstOfferToTimeout;
    long _shownSeconds = -1;

    public QuestModel? FirstOfferToTimeout => _firstOfferToTimeout;

    public void OnClick() => OfferwallView.Show();

    public void UpdateData(IObservable observable) =>
        _firstOfferToTimeout = OfferwallView
            .CalcShownQuests(OfferwallView.Tabs.TimedOffers)
            .Where(quest => quest.Status == QuestStatus.Started)
            .OrderBy(quest => quest.ExpirationTime)
            .FirstOrDefault();

    protected override void EnableHook()
    {
        QuestsModel.Instance.AddObserver(this);
        UpdateData(QuestsModel.Instance);
    }

    protected override void DisableHook() => QuestsModel.Instance.RemoveObserver(this);

    protected override void FrameTick()
    {
        _time.SceneObject.SetActive(_firstOfferToTimeout != null);
        if (_firstOfferToTimeout == null)
            return;
        // The text counts whole seconds, so it is written out once a second rather than in every frame.
        var left = Math.Max(0, _firstOfferToTimeout.ExpirationTime - AppGlobalVariables.ServerTick);
        if (left / TimeSpan.MillisecondsPerSecond == _shownSeconds)
            return;
        _shownSeconds = left / TimeSpan.MillisecondsPerSecond;
        _time.Text = left.ToDayHourMinutesSecondsString(2);
    }
}
