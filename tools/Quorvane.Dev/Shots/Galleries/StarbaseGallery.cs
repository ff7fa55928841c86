/*
 * Shows a starbase's statistics and its officer's timer in a window made for pictures. Open lets
 * Gallery register Template under the window's name on first use and show it, then fills the list
 * that Template stored in Statistics. Init supplies the officer through the Crew record.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Content;
using static Quorvane.Content.KitLayouts;
using static Quorvane.Content.KitLists;
using static Quorvane.Content.KitWindows;

namespace Quorvane.Dev;

/// <summary>The statistics of the main base's starbase and the time left of its officer.</summary>
sealed class StarbaseGallery : BaseSceneController
{
    public StarBaseStatList Statistics = null!;

    static StarBaseInfo Starbase => new StarBaseInfoAdapter(PlayerModel.Current.Bases[0].Id, PlayerModel.Current.Id);

    public static void Open() =>
        Gallery
            .Open<StarbaseGallery>("Gallery/Starbase", Template)
            .Statistics.SetItemsInStatistics(Starbase.getStatistics);

    public override void Init()
    {
        base.Init();
        // First throws on an empty list, so the player's first base needs at least one officer
        // before Init runs.
        _facade = new AppFacade(this, new Crew(Starbase.officers.First()));
    }

    static SceneObject Template() =>
        Window<StarbaseGallery>(
            "Starbase cards",
            new WindowSize(620, 520),
            view => Column(StarbaseParts.CardTimer("officer"), Scroll(view.Statistics = StarbaseParts.Statistics()))
        );

    public sealed record Crew(CardModel officer);
}
