/*
 * Fills a row for one base from its model and from the service of the given name on that base.
 * Init stores the base and the name first, because GetServiceForItem searches by both, and
 * UpdateView then picks what to display from them and from _service.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>A base as a target of a base service, with its crew for the automatic missions or its research speed.</summary>
public class SelectableBaseViewForPremium : SelectableItemViewForPremium
{
    IReadonlyBaseModel? _base;

    [Wired(Optional = true)]
    internal SpriteWidget? _baseIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _baseName;

    [Wired(Optional = true)]
    internal LabelWidget? _currSpiesPilots;

    [Wired(Optional = true)]
    internal SpriteWidget? _spyPilotIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _baseScienceGeneration;

    /// <summary>
    /// The id is -1 until Init has supplied a base.
    /// </summary>
    public long BaseId => _base?.Id ?? -1;

    public void Init(IReadonlyBaseModel model, string serviceName, Action<SelectableItemViewForPremium> onClick)
    {
        (_base, _serviceName) = (model, serviceName);
        UpdateService();
        InitSelection(onClick);
        UpdateView();
        // The tutorial finds the row by the base's index, not its id; the switcher gets the same
        // name where there is one.
        string index = model.Index.ToString(CultureInfo.InvariantCulture);
        TutorialControl.SetTutorialControlName(index, Transform);
        if (_switcherParent != null)
            TutorialControl.SetTutorialControlName(index, _switcherParent.Transform);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // Before Init there is no base to draw, so only the inherited part is updated.
        if (_base == null)
            return;
        (int? count, EntityType crew) = _service switch
        {
            AutoexplorationModel exploration => (exploration.Pilots, EntityType.Pilot),
            AutoespionageModel espionage => (espionage.Spies, EntityType.Spy),
            _ => ((int?)null, EntityType.None),
        };
        // Only null hides the crew: 0 pilots still show as "0". The label's parent is switched, so
        // whatever else sits under it disappears too.
        _currSpiesPilots?.SceneObject.Transform.Parent?.SceneObject.SetActive(count != null);
        _spyPilotIcon?.SceneObject.SetActive(count != null);
        if (count != null)
        {
            _currSpiesPilots?.Text = count.Value.ToString(CultureInfo.InvariantCulture);
            _spyPilotIcon?.SpriteName = AtlasManager.GetEntityPicName(crew);
        }
        _baseIcon?.SpriteName = AtlasManager.GetBaseIconPicName(_base.Type);
        _baseName?.Text = _base.Name;
        // Decided by the service name, not by _service, so the research speed also shows for a
        // base that does not have the service yet.
        bool research = _serviceName == PremiumServicesConfig.AccelerateScienceServiceName;
        _baseScienceGeneration?.SceneObject.SetActive(research);
        if (research)
            _baseScienceGeneration?.Text =
                $"{_base.ScienceGeneration.ToString(CultureInfo.InvariantCulture)} / {QuorvaneLocalization.getValue("CURRENTBUILDING_HOUR")}";
    }

    /// <summary>
    /// Gives null when there is no premium model.
    /// </summary>
    protected override DurablePremiumService? GetServiceForItem() =>
        BaseModel.PremiumServices?.GetServiceForBase(_serviceName, BaseId);
}
