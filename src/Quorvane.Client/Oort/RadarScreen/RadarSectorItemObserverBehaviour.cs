using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// One row of the selected sector's items: what it is, whose base and with how many cannons, and the buttons that
/// its kind and relation allow, whose presses go to the screen's map actions.
/// </summary>
public class RadarSectorItemObserverBehaviour : BaseRecursiveDataTypeObserverBehaviour<SectorEntity>
{
    internal float _tweenerHeightWithBaseInfo = 160;
    internal float _commonTweenerHeight = 70;

    /// <summary>What the row of buttons takes of either height; a row that shows no buttons is that much shorter.</summary>
    internal float _buttonsRowHeight;

    [Wired(Optional = true)]
    internal SceneObject? _selection,
        _tweenerBack,
        _starbaseInfoParent,
        _alienAvatarParent,
        _baseInfoGO;

    /// <summary>Each named after the button set it belongs to.</summary>
    internal List<SceneObject> _interactionButtons = [];

    internal List<SceneObject> _listeners = [];

    [Wired(Optional = true)]
    internal LabelWidget? _cannonsCount;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    internal string _functionName = "";

    public override void DataHasChanged(string key, SectorEntity? item)
    {
        base.DataHasChanged(key, item);
        if (item is null)
            return;
        _starbaseInfoParent?.SetActive(item.ShouldShowStarbaseInfo);
        bool withBase = item is AlienAsteroidInfo or SectorWithBaseEntity;
        if (withBase)
            _baseInfoGO?.SetActive(true);
        else if (_baseInfoGO is { IsActive: true })
            _baseInfoGO.SetActive(false);
        _selection?.SetActive(item.isSelected);
        foreach (var listener in _listeners)
            SetValueToListener(item, listener);
        string buttons = buttonSetOf(item);
        foreach (var button in _interactionButtons)
            button.SetActive(button.Name == buttons);
        // An own base in the start nebula offers no buttons, and its card would keep an empty band where they stand.
        float withoutButtons = _interactionButtons.Exists(button => button.Name == buttons) ? 0 : _buttonsRowHeight;
        SetBackHeight((withBase ? _tweenerHeightWithBaseInfo : _commonTweenerHeight) - withoutButtons);
        SceneObject.Get<ITutorialMark>()?.Name = item.type.ToString();
        _cannonsCount?.Text = (item.DiplomacyBase?.CannonsCount ?? 0).ToString(CultureInfo.InvariantCulture);
        MainLoopInstance.ExecuteAtNextFrame(RelayOut);
        if (_avatar != null)
        {
            _avatar.SceneObject.SetActive(item is SectorWithBaseEntity);
            if (item is SectorWithBaseEntity { baseInfo.relationship: { } relation })
                _avatar.SetUser(relation.userName);
        }
        _alienAvatarParent?.SetActive(item is AlienAsteroidInfo);
    }

    /// <summary>The buttons of an item; an own base offers none while the player is still in his start nebula.</summary>
    public static string buttonSetOf(SectorEntity item) =>
        item.type == OortEntityType.USER_ASTEROID && ScienceService.instance.isOwnNube
            ? ""
            : OortUtils.hexSubPopUpByItem(item);

    /// <summary>
    /// The row's back, and its selection frame, reach down this far from the row's top, and so does its press area, so
    /// a row without a base block is shorter and the list closes up under it.
    /// </summary>
    void SetBackHeight(float height)
    {
        if (_tweenerBack is null)
            return;
        var scale = _tweenerBack.Transform.LocalScale;
        _tweenerBack.Transform.LocalScale = scale with { Y = height };
        if (_selection != null)
            _selection.Transform.LocalScale = _selection.Transform.LocalScale with { Y = height };
        if (SceneObject.Get<BoxCollider>() is { } area)
        {
            float top = Transform.PointToLocal(_tweenerBack.Transform.Position).Y;
            (area.Center, area.Size) = (area.Center with { Y = top - height / 2 }, area.Size with { Y = height });
        }
    }

    void RelayOut()
    {
        if (!SceneObject.Exists() || Transform.Parent is not { } table)
            return;
        table.SceneObject.Get<IRepositionable>()?.Reposition();
        table.Parent?.SceneObject.Get<ScrollView>()?.ResetPosition();
    }

    public void OnItemClick()
    {
        if (_functionName.Length == 0 || GetData is not { isSelected: false } item)
            return;
        var receiver = AppFacade.UiSendMessageReceiver;
        receiver?.Send(_functionName, item);
        receiver?.Send(_functionName, Transform);
        MainLoopInstance.ExecuteAfterDelay(
            0.3f,
            () =>
            {
                if (item.ind == -1)
                    return;
                OortView2.Instance.OrNull()?.SetSelectedItemInHex(item.ind);
                if (OortModel.Instance?.selectedSector is { } sector)
                    OortController.Instance?.radarController?.showSectorItem(item.ind, sector);
            }
        );
    }

    public void OnTweenFinish(SceneObject sender) => UpdateData();

    SectorEntity? Item => GetData;

    public void onGotoBaseClick() => Act(controller => controller.onGotoBaseClick);

    public void onCreateExploration()
    {
        if (OortModel.Instance?.selectedSector is { } sector)
            Registered<IFeatureWindows>.Current.ShowExplorers(BaseView2.ShownBaseId, sector.id);
    }

    public void onTransportLordsClick() => Act(controller => controller.onTransportLordsClick);

    public void onShowLocalInfoClick() => Act(controller => controller.onShowLocalInfoClick);

    public void onEspionageEnemyClick() => Act(controller => controller.onEspionageEnemyClick);

    public void onEspionageAlienClick() => Act(controller => controller.onEspionageAlienClick);

    public void onInspectBaseAllyClick() => Act(controller => controller.onInspectBaseAllyClick);

    public void onInspectBaseEnemyClick() => Act(controller => controller.onInspectBaseEnemyClick);

    public void onAttackEnemyClick() => Act(controller => controller.onAttackEnemyClick);

    public void onAttackAlienClick() => Act(controller => controller.onAttackAlienClick);

    public void onAttackEmptyAsteroid() => Act(controller => controller.onAttackEmptyAsteroid);

    public void onGotoEmptyBase() => Act(controller => controller.onGotoEmptyBase);

    public void onGotoAiBase() => Act(controller => controller.onGotoAiBase);

    public void onTransportationClick() => OortUiController.OpenTransportationPopupIfPossible(false);

    public bool tryToZoomInAiOrEmptyBase() => OortUiController.Instance?.tryToZoomInAiOrEmptyBase() ?? false;

    /// <summary>The map's actions act on the item of this row.</summary>
    void Act(Func<OortUiController, Action<SectorEntity>> action)
    {
        if (Item is { } item && OortUiController.Instance is { } controller)
            action(controller)(item);
    }
}
