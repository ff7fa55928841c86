/*
 * Each shot opens one informational window or one page of the controls gallery, mostly with a
 * single call to the client's own show method. Shots of gallery pages share OpenPage, which opens
 * the gallery and clicks the page's title. Several windows read the live player or the base on
 * screen, while others are given values made up here.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Buffs;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Content;

namespace Quorvane.Dev;

/// <summary>The settings, the windows that explain things and buffed values, and the galleries of controls.</summary>
static class InfoShots
{
    [Shot("settings")]
    static void Settings(Game game) => GraphicsSettingBehaviour.Show();

    [Shot("settings-quality-proposal")]
    static void Quality(Game game) => QualityConfirmationPopup.Show(higher: false);

    [Shot("settings-self-repair")]
    static void SelfRepair(Game game) => SelfRepairView.Show();

    [Shot("info-energy")]
    static void Energy(Game game) => InfoPopups.ShowEnergy(true);

    [Shot("info-shells")]
    static void Shells(Game game) => InfoPopups.ShowShell(true);

    [Shot("info-science")]
    static void Science(Game game) => GeneralInfoPopup.ShowScienceInfo(ScienceService.RequireScience("mining"));

    [Shot("info-fight-figure")]
    static void FightFigure(Game game) => InfoPopups.ShowTropheysCount();

    [Shot("info-building")]
    static void Building(Game game) => InfoPopups.Show(EntityType.PowerPlant);

    [Shot("info-advisor")]
    static void Advisor(Game game) =>
        InfoPopups.ShowWithMainAdvisor(
            "A word of advice",
            "Build a power plant before the next mine, commander. Without energy the drills stand still."
        );

    /// <summary>
    /// The bag is filled by hand, with 12,500 credits, 40 tritium and three kinds of entity, so the
    /// picture does not depend on what the account owns.
    /// </summary>
    [Shot("info-contents")]
    static void Contents(Game game)
    {
        var bag = new EntityContainer { Credits = 12_500, Tritium = 40 };
        bag.Add(EntityType.Minerals, 3_200);
        bag.Add(EntityType.Bazooka, 25);
        bag.Add(EntityType.Microchip, 60);
        EntityContainerView.Show(bag, null);
    }

    /// <summary>
    /// The capacity comes from the base on screen, so this shot needs ShownBase to be set; a null
    /// would throw at the call.
    /// </summary>
    [Shot("buffs-breakdown")]
    static void Breakdown(Game game) =>
        BuffablePopup.Show(
            "Mineral storage",
            "",
            [new(BaseView2.ShownBase!.GetStorageCapacityBuffClone(EntityCategory.Resource), "Capacity")],
            ownBuffables: true
        );

    /// <summary>
    /// Unlike the storage breakdown, the value is built here from a constant 7 with an empty set of
    /// predicates; only the id comes from the current player.
    /// </summary>
    [Shot("buffs-breakdown-limited")]
    static void Limited(Game game) =>
        BuffablePopup.Show(
            "Captains",
            "How many captains may serve you at once.",
            [
                new(
                    new BuffableInt(7, "/USER/LORD_SLOTS_COUNT/", PlayerModel.Current.Id, new PredicatesCollection()),
                    "Berths"
                ),
            ],
            ownBuffables: true
        );

    [Shot("buffs-sources")]
    static void Sources(Game game) => BuffableInfoPopupView.Show(SourceLists.Energy);

    [Shot("buffs-improvements")]
    static void Improvements(Game game) => PopUpController.Instance.showPopUp(BuffTemplates.ImprovementsPopup);

    [Shot("gallery-binding")]
    static void Bound(Game game) => BindingGallery.Open();

    [Shot("gallery-choices")]
    static void Choices(Game game) => OpenPage(game, "Choices");

    /// <summary>
    /// Clicks a heading after the page has opened, so the picture has one section that was acted
    /// on.
    /// </summary>
    [Shot("gallery-accordion")]
    static void Accordion(Game game)
    {
        OpenPage(game, "Accordion");
        game.Click("Power plants");
    }

    [Shot("gallery-dragging")]
    static void Dragging(Game game) => OpenPage(game, "Dragging");

    [Shot("gallery-styles")]
    static void Styles(Game game) => OpenPage(game, "Styles");

    /// <summary>
    /// The page is reached by its title, Bonuses, which differs from the shot's name.
    /// </summary>
    [Shot("gallery-buff-categories")]
    static void Categories(Game game) => OpenPage(game, "Bonuses");

    /// <summary>
    /// The title must match the text on the gallery's page button, since that text is what gets
    /// clicked. Settling first gives the gallery time to appear before the click.
    /// </summary>
    static void OpenPage(Game game, string title)
    {
        ControlsGallery.Open();
        game.Settle();
        game.Click(title);
    }
}
