/*
 * Presents one offer quest as a row and carries out the action the offer asks for. Show binds a
 * quest and its configured offer, then picks the button or one of the marks from the quest's
 * status and a per-player flag kept in Preferences. A click passes the offer to a performer made
 * for its action type. The performer's answer then either has the quest completed at once, if
 * finishing it costs exactly no deuterium, or sets the flag and shows the row again.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Profile;

/// <summary>One offer: its picture, its quest, and the button that starts what it asks, or its waiting and ended marks.</summary>
public class OfferView : Behaviour
{
    const string ActionTakenKey = "_OFFERACTION_";

    [Wired(Optional = true)]
    internal TextureWidget? _pic;

    [Wired(Optional = true)]
    internal SceneObject? _picWaiting;

    [Wired]
    internal QuestView _questView = null!;

    [Wired]
    internal SceneObject _actionButtonParent = null!;

    [Wired]
    internal SceneObject _waitingCompletionParent = null!;

    [Wired]
    internal SceneObject _claimedParent = null!;

    [Wired]
    internal SceneObject _failedParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _actionWaiting;

    QuestModel? _quest;
    ConfigOffer? _offer;

    public QuestModel? Quest => _quest;
    public bool Waiting => _waitingCompletionParent.IsActive;

    /// <summary>
    /// The player's name is part of the key, so players sharing one device keep separate flags:
    /// ANNA and quest 42 give ANNA_OFFERACTION_42. A changed format would lose sight of flags
    /// already saved.
    /// </summary>
    public static string GetActionTakenKey(long questId) => $"{PlayerModel.CurrPlayerName}{ActionTakenKey}{questId}";

    public static bool IsActionTaken(long questId) =>
        Preferences.Has(GetActionTakenKey(questId)) && Preferences.GetInt(GetActionTakenKey(questId)) == 1;

    public static void SaveActionTaken(long questId) => Preferences.SetInt(GetActionTakenKey(questId), 1);

    public void Show(QuestModel quest)
    {
        _quest = quest;
        _offer = ConfigOfferwall.GetOffer(quest.Name);
        if (_pic != null && !string.IsNullOrEmpty(_offer?.PicURL))
        {
            _picWaiting?.SetActive(true);
            PicturesDownloadManager.GetPicture(_offer.PicURL, _pic, _ => _picWaiting?.SetActive(false));
        }
        else
            _picWaiting?.SetActive(false);
        _questView.SetQuest(quest);
        bool taken = IsActionTaken(quest.Id);
        // The flag splits the Started status between the button and the waiting mark, so the two
        // are never active together. A status other than Started, Claimed or Failed leaves all
        // four objects hidden.
        _actionButtonParent.SetActive(!taken && quest.Status == QuestStatus.Started);
        _waitingCompletionParent.SetActive(taken && quest.Status == QuestStatus.Started);
        _claimedParent.SetActive(quest.Status == QuestStatus.Claimed);
        _failedParent.SetActive(quest.Status == QuestStatus.Failed);
        _actionWaiting?.SetActive(false);
    }

    public void OnTakeActionClicked()
    {
        if (_quest is not { } quest || _offer == null)
            return;
        if (OfferTypesFactory.CreateActionPerformer(_offer.ActionType) is not { } performer)
        {
            PopUpController.Instance.showAlertWithMessageKey("OFFER_UNKNOWN_ACTION_TYPE");
            return;
        }
        _actionWaiting?.SetActive(true);
        // The quest is captured here because the row may be showing another one by the time the
        // performer answers.
        performer.StartAction(_offer, taken => OnActionResult(quest, taken));
    }

    void OnActionResult(QuestModel quest, bool taken)
    {
        _actionWaiting?.SetActive(false);
        if (!taken)
            return;
        // A free offer returns before the flag is saved, so it does not go over to the waiting
        // mark.
        if (IsFree(quest.Config.GetQuestFinishNowDeuteriumPrice()))
        {
            _actionWaiting?.SetActive(true);
            QuestsController.Instance.SendCompleteNow(quest.Id, true, _ => _actionWaiting?.SetActive(false));
            return;
        }
        SaveActionTaken(quest.Id);
        // The flag is saved by quest id in either case, but the row is redrawn only if it still
        // shows that quest.
        if (_quest == quest)
            Show(quest);
    }

    /// <summary>A price of exactly no deuterium: the server completes such an offer for the asking.</summary>
    static bool IsFree(EntityContainer? price) =>
        price is { Quantities.Count: 1 }
        && price.Quantities.TryGetValue(EntityType.Deuterium, out int deuterium)
        && deuterium == 0;
}
