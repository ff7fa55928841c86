using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// The science screen's tabbed panel: a table of science buttons per tree, a tab button per table; a science button
/// opens its science, and the information of the science under research grows open for a button that names none.
/// </summary>
public class SciencePanelControl : Behaviour
{
    public const string AttackTab = "attack_tab";
    public const string DefenseTab = "defense_tab";
    public const string ConstructionTab = "construction_tab";
    public const string LeadershipTab = "leadership_tab";
    const string NothingUnderWay = "SCIENCE_PANEL_NOTHING_UNDER_WAY";

    internal List<WidgetListener> _science = [];
    internal List<WidgetListener> _tab_buttons = [];

    [Wired(Optional = true)]
    internal SceneObject? _science_info;

    [Wired(Optional = true)]
    internal SceneObject? _attack_table,
        _defense_table,
        _construction_table,
        _leadership_table;

    /// <summary>The button copied into the tables, one for each science of a tree.</summary>
    [Wired(Optional = true)]
    internal WidgetListener? _scienceTemplate;

    readonly List<WidgetListener> _listed = [];
    bool _listening;

    IEnumerable<SceneObject?> Tables => [_attack_table, _defense_table, _construction_table, _leadership_table];

    protected override void FirstFrameHook()
    {
        _listening = true;
        foreach (var listener in _science)
            listener.Clicked += OnScienceClick;
        foreach (var listener in _tab_buttons)
            listener.Clicked += OnTabBtnClick;
    }

    protected override void DestroyHook()
    {
        foreach (var listener in _science.Where(listener => listener.Exists()))
            listener.Clicked -= OnScienceClick;
        foreach (var listener in _tab_buttons.Where(listener => listener.Exists()))
            listener.Clicked -= OnTabBtnClick;
    }

    /// <summary>Opens the science whose button was pressed; a button that names none shows the research under way.</summary>
    public void OnScienceClick(SceneObject sender)
    {
        if (ScienceService.instance.Storage?.allSciences.Find(science => science.name == sender.Name) is { } clicked)
        {
            ScienceItemView.ShowPopup(clicked);
            return;
        }
        if (_science_info is null)
            return;
        // The information is that of the research under way; with none it would open empty.
        if (!ScienceService.instance.hasActiveResearch)
        {
            SayNothingIsUnderWay();
            return;
        }
        _science_info.SetActive(true);
        StartRoutine(open_fake.Show(_science_info));
    }

    /// <summary>
    /// The alert waits behind the windows opened over it, where the player goes to start a research: it is taken back
    /// as soon as one is under way, so that it never tells of a research that runs.
    /// </summary>
    static void SayNothingIsUnderWay()
    {
        PopUpController.Instance.showAlertWithMessageKey(NothingUnderWay);
        ScienceService.OnScienceStorageUpdated -= WithdrawOnceUnderWay;
        ScienceService.OnScienceStorageUpdated += WithdrawOnceUnderWay;
    }

    static void WithdrawOnceUnderWay()
    {
        if (!ScienceService.instance.hasActiveResearch)
            return;
        ScienceService.OnScienceStorageUpdated -= WithdrawOnceUnderWay;
        AlertsManager.Withdraw(QuorvaneLocalization.insertFormattedText(NothingUnderWay));
    }

    public void OnTabBtnClick(SceneObject sender)
    {
        foreach (var table in Tables)
            table?.SetActive(false);
        TableOf(sender.Name)?.SetActive(true);
    }

    public SceneObject? TableOf(string tabName) =>
        tabName switch
        {
            AttackTab => _attack_table,
            DefenseTab => _defense_table,
            ConstructionTab => _construction_table,
            LeadershipTab => _leadership_table,
            _ => null,
        };

    /// <summary>Lists a button for each science in its tree's table, in place of those listed before.</summary>
    public void ListSciences(IEnumerable<ScienceInfo> sciences)
    {
        foreach (var old in _listed)
        {
            _science.Remove(old);
            old.Clicked -= OnScienceClick;
            old.SceneObject.Destroy();
        }
        _listed.Clear();
        foreach (var science in sciences)
        {
            if (_scienceTemplate is null || TableFor(science.type) is not { } table)
                continue;
            var button = WidgetTools.AddChild(table, _scienceTemplate.SceneObject);
            button.Name = science.name;
            button.SetActive(true);
            if (button.GetInChildren<LabelWidget>() is { } label)
                label.Text = science.getLocalizedTitle;
            var listener = button.Get<WidgetListener>()!;
            _science.Add(listener);
            _listed.Add(listener);
            if (_listening)
                listener.Clicked += OnScienceClick;
        }
        foreach (var table in Tables)
            table?.Get<ChildLayout>()?.Reposition();
    }

    SceneObject? TableFor(TreeScienceType tree) =>
        tree switch
        {
            TreeScienceType.ATTACK => _attack_table,
            TreeScienceType.PROTECTION => _defense_table,
            TreeScienceType.CONSTRUCTION => _construction_table,
            _ => _leadership_table,
        };
}
