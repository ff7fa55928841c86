/*
 * Opens the science popup by name and feeds its binding model from ScienceService, the premium
 * services and the player's bases. Init links view and model, fills the model and lists the
 * science buttons once; later notices reach UpdateData, which runs Fill alone. Fill sets the
 * model's stored values, whose setters announce themselves, and then announces the computed ones.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// The science screen: it fills its model with the storage, the research buffs of each of the player's asteroids and
/// whether the shown asteroid researches faster, and fills it again whenever the sciences change.
/// </summary>
public class ScienceScreenController : BaseTypeSceneController<ScienceModel, ScienceView>, IObserver
{
    public const string PopupName = "Science/ScienceScreen";

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public override void Init()
    {
        base.Init();
        (_view.baseGui, _view.popUpWrapper) = (SceneObject, SceneObject.Transform.Parent?.SceneObject);
        (_model.view, _model.factory) = (_view, _facade);
        // Comes before the listing, which reads the storage that Fill puts into the model; without
        // a storage the panel gets an empty list.
        Fill();
        SceneObject
            .GetInChildren<SciencePanelControl>(includeInactive: true)
            ?.ListSciences(_model.scienceStore?.allSciences ?? []);
    }

    public override void registerNotifications() => ScienceService.AddObserver(this);

    public override void unRegisterNotifications() => ScienceService.RemoveObserver(this);

    public void UpdateData(IObservable data) => Fill();

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    void Fill()
    {
        _model.scienceStore = ScienceService.instance.Storage;
        _model.findedBuffs = ResearchBuffsByBase();
        _model.isAccelerateScience =
            BaseModel.PremiumServices?.GetServiceForBase(
                PremiumServicesConfig.AccelerateScienceServiceName,
                BaseView2.ShownBaseId
            )
                is { Active: true };
        // These three values are computed when read and have no setter call here to announce them,
        // so bound views are told by hand to read them again.
        _model.allSciencesPointValueProperty.dataChanged();
        _model.acceleratedScienceValueProperty.dataChanged();
        _model.IsPremiumProperty.dataChanged();
    }

    /// <summary>
    /// Gives one container per base, also for a base without research buffs, and an empty list
    /// while there is no player. A buff belongs to the base whose id its BASE_ID predicate names.
    /// </summary>
    static List<SortedBuffsContainer> ResearchBuffsByBase()
    {
        var research = AppUtils.getBuffsContainsName(BaseBuffNames.ScienceGeneration);
        var sorted = new List<SortedBuffsContainer>();
        foreach (var onBase in PlayerModel.CurrPlayer?.Bases ?? [])
        {
            var container = new SortedBuffsContainer(new BaseInfo(onBase));
            foreach (
                var buff in research.Where(buff => buff.GetValueByMacrosPredicate(MacrosPredicate.BASE_ID) == onBase.Id)
            )
                container.AddBuff(
                    new BuffsContainer(
                        buff.Config.FullPredicate,
                        buff.Config.Addition,
                        buff.Config.Multiplier,
                        buff.Descriptor
                    )
                );
            sorted.Add(container);
        }
        return sorted;
    }
}
