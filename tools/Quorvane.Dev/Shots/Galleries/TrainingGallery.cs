/*
 * Shows two training panels in one window, one above the other, so that both states of a captain
 * can be compared. Open gets the window from Gallery, whose Template builds the panels, and then
 * gives each panel its own captain.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Content;
using static Quorvane.Content.KitLayouts;
using static Quorvane.Content.KitWindows;

namespace Quorvane.Dev;

/// <summary>The training part of a captain's window, for a captain at rest and for one in training.</summary>
sealed class TrainingGallery : PopupNoParameters
{
    public CaptainTrainingView Resting = null!;
    public CaptainTrainingView Training = null!;

    public static void Open(LordInfo resting, LordInfo training)
    {
        var gallery = Gallery.Open<TrainingGallery>("Gallery/Training", Template);
        // The panels come from Template's callback, so they can be initialised only once
        // Gallery.Open has returned.
        gallery.Resting.Init(resting);
        gallery.Training.Init(training);
    }

    static SceneObject Template() =>
        Window<TrainingGallery>(
            "TRAINING_TITLE",
            new WindowSize(560, 300),
            view => Column(view.Resting = TrainingWindows.Panel(), Divider(), view.Training = TrainingWindows.Panel())
        );
}
