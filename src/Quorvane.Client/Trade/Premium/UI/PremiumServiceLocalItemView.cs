/*
 * Gathers the services of one name into a single row and draws the auto-prolong box, the target
 * icons and the alarms from that list. Init fills the list and registers the row as an observer of
 * each service, so it has to run before the list is of use, and Destroy withdraws those
 * registrations. A press on the box is turned into one request per service that has to change. The
 * manage button opens the purchase dialogue for the name, not for one service.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>A row of the Local tab that stands for every service of one name on the player's bases or generals.</summary>
public class PremiumServiceLocalItemView : PremiumServiceActivatedItemView
{
    readonly List<PremiumService> _services = [];
    string _serviceName = "";
    PremiumServicesConfig.PremiumServiceConfig? _config;

    [Wired(Optional = true)]
    internal List<SpriteWidget> _buffedItemsSprites = [];

    [Wired(Optional = true)]
    internal List<PremiumServiceExpirationAlarmView> _buffedItemsAlarms = [];

    public IReadOnlyList<PremiumService> Services => _services;

    /// <summary>
    /// The given service only supplies the name; the row takes in its namesakes too.
    /// </summary>
    public override void Init(PremiumService service) => Init(service.Name);

    public virtual void Init(string serviceName)
    {
        _serviceName = serviceName;
        _services.Clear();
        _services.AddRange(BaseModel.PremiumServices!.GetServices(serviceName));
        _config = PremiumServicesConfig.Instance.Configs[serviceName];
        _services.ForEach(service => service.AddObserver(this));
        // Alarms pair with services by position: with 2 services and 3 alarms, the third is hidden
        // and its Service is null.
        for (var i = 0; i < _buffedItemsAlarms.Count; i++)
        {
            _buffedItemsAlarms[i].SceneObject.SetActive(i < _services.Count);
            // A service that is not durable becomes null here, which IsExpiring answers with
            // false.
            _buffedItemsAlarms[i].Service = i < _services.Count ? _services[i] as DurablePremiumService : null;
        }
        InitDescription();
        UpdateView();
        // While this flag is true OnAutoEnlongationChanged returns at once, so clearing it lets
        // presses through.
        _programaticalChangesEnabled = false;
        TutorialControl.SetTutorialControlName(serviceName, _manageButtonParent?.Transform ?? Transform);
    }

    public override void Destroy()
    {
        base.Destroy();
        _services.ForEach(service => service.RemoveObserver(this));
    }

    public override void InitDescription()
    {
        if (_config != null)
            ShowTexts(_config);
    }

    public override void UpdateTimer() { }

    public override void UpdateView()
    {
        UpdateEnlongation();
        ShowAction(true, _manageKey);
        UpdateTargets();
    }

    public override void UpdateEnlongation()
    {
        var durable = _services.OfType<DurablePremiumService>().ToList();
        // TrueForAll is true for an empty list, so without this branch a row with no durable
        // service would show a checked box.
        if (durable.Count == 0)
        {
            if (_services.Count == 0)
                DebugLog.Error("Activated local service item shown for 0 activated services");
            SetBox(CheckboxWith3States.States.Unchecked);
            return;
        }
        // With 3 durable services, 3 on auto-prolong give Checked, 1 or 2 give Uncertain and 0
        // gives Unchecked.
        SetBox(
            durable.TrueForAll(service => service.IsAutoProlong) ? CheckboxWith3States.States.Checked
            : durable.Exists(service => service.IsAutoProlong) ? CheckboxWith3States.States.Uncertain
            : CheckboxWith3States.States.Unchecked
        );
    }

    /// <summary>A press on a checked or uncertain box switches all off, on an unchecked one all on.</summary>
    public override void OnAutoEnlongationChanged()
    {
        if (_programaticalChangesEnabled)
            return;
        var durable = _services.OfType<DurablePremiumService>().ToList();
        // With 1 of 3 services on, the target is false and only that one gets a request; with none
        // on, all 3 do.
        bool target = !durable.Exists(service => service.IsAutoProlong);
        foreach (var service in durable.Where(service => service.IsAutoProlong != target))
            PremiumServicesController.Instance.ChangeAutoProlongState(service.Id, target);
        // Sets the box from the services' own flags, whatever state the press left it in.
        UpdateEnlongation();
    }

    public override void OnManageClicked() => PremiumServicePropositionItemView.ShowProposition(null, _serviceName);

    protected override void UpdateManage() => ShowAction(true, _manageKey);

    /// <summary>An icon per service, bright while it runs on its base or general and faint while paused.</summary>
    void UpdateTargets()
    {
        for (var i = 0; i < _buffedItemsSprites.Count; i++)
        {
            var icon = _buffedItemsSprites[i];
            icon.SceneObject.SetActive(i < _services.Count);
            if (i >= _services.Count)
                continue;
            var service = _services[i];
            // A base that cannot be found keeps the sprite the icon already has; a service not
            // tied to a base gets the officer sprite.
            icon.SpriteName = service switch
            {
                BaseRelatedPremiumService onBase => PlayerModel.CurrPlayer?.GetBaseModel(onBase.BaseId) is { } model
                    ? AtlasManager.GetBaseIconPicName(model.Type)
                    : icon.SpriteName,
                _ => AtlasManager.OfficerSlotsSpriteName,
            };
            icon.Alpha = service is DurablePremiumService { Active: true } ? 1 : 0.4f;
        }
    }
}
