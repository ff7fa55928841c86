/*
 * Sends the requests to start and cancel a captain's training and brings the local model in line
 * once the server has answered. Update looks through the player's own captains for trainings whose
 * time is up, finishes them and shows an alert. Each request takes one callback that changes the
 * captain and the deuterium, and one through which the caller learns the outcome as a bool.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>Starts, cancels and finishes the trainings of the current player's captains.</summary>
public class GeneralTrainingController
{
    public static GeneralTrainingController Instance => InSession<GeneralTrainingController>.Made(static () => new());

    static PlayerModel Player => PlayerModel.CurrPlayer!;

    public void Update()
    {
        foreach (var lord in Player.OwnLordsArray)
        {
            // The pattern also skips a captain with no training at all. FinishTraining has to
            // leave no finished training behind, or the next Update would alert again.
            if (lord.Training is not { IsFinished: true })
                continue;
            lord.FinishTraining();
            PopUpController.Instance.showAlertWithMessageKey("HANGAR_TRAINING_FINISHED");
        }
    }

    public void SendHangarTraining(LordInfo lord, int intervalsCount, Action<bool>? OnTrainingStarted)
    {
        // A hungry captain is refused before any request goes out, and the caller still hears
        // false.
        if (lord.IsHungry)
        {
            PopUpController.Instance.showAlertWithMessageKey("TRAINING_CANT_START_HUNGRY");
            OnTrainingStarted?.Invoke(false);
            return;
        }
        var request = GeneralController.CaptainRequest(ServerCommand.HangarStartTraining, lord.Id);
        request.SetInt("quantity", intervalsCount);
        DirectRequest.Send(
            request,
            answer =>
            {
                // The captain is looked up again by id when the answer comes; if he is gone, only
                // the price is still taken.
                GeneralController.FindCaptain(lord.Id)?.StartTraining(intervalsCount, answer.GetLong("servt"));
                Player.SubtractFromEntitiesCount(
                    EntityType.Deuterium,
                    ConfigLordExperience.Training.PricePerInterval * intervalsCount
                );
            },
            OnTrainingStarted
        );
    }

    public void SendHangarCancelTraining(LordInfo lord, Action<bool>? OnTrainingCanceled) =>
        DirectRequest.Send(
            GeneralController.CaptainRequest(ServerCommand.HangarCancelTraining, lord.Id),
            _ =>
            {
                // The payback comes from the training found now, not from the one the player saw
                // when he pressed; without one, nothing is credited.
                if (GeneralController.FindCaptain(lord.Id) is not { Training: { } training } captain)
                    return;
                Player.AddToEntitiesCount(EntityType.Deuterium, training.CancelPayback);
                captain.CancelTraining();
            },
            OnTrainingCanceled
        );
}
