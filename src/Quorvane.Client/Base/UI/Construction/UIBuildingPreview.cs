/*
 * Fills one card with the name, picture, products and missing science of a kind of building,
 * either to build it or to change a building's branch into it. Initialize stores the level and the
 * mode first, because the picture and the requirements depend on them. BlackoutAndShowRequirements
 * can also be called alone later to refresh the science part. A click is passed to the
 * construction window even while the card is blacked out.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>The card of one kind of building, as a choice to build or to change into.</summary>
public class UIBuildingPreview : Behaviour
{
    [Wired]
    internal LabelWidget _name = null!;

    [Wired]
    internal SpriteWidget _buildingPreview = null!;

    [Wired]
    internal SpriteWidget _icoGlow = null!;

    [Wired]
    internal GridLayout _reuirementsGrid = null!;

    [Wired]
    internal SceneObject _scienceRequirementTemplate = null!;

    [Wired]
    internal SceneObject _scienceMissingBlackout = null!;

    [Wired(Optional = true)]
    internal ITutorialMark? _control;

    [Wired]
    internal TableLayout _itemTemplateTable = null!;

    [Wired]
    internal EntityTypeView _itemTemplateProduction = null!;

    readonly List<EntityTypeView> _shownConveyors = [];
    /// <summary>
    /// Copied from the template at the first missing science, then hidden and shown again instead
    /// of being made anew.
    /// </summary>
    SceneObject? _scienceRequirementsView;
    int _level;
    /// <summary>
    /// True for construction, false for a change of branch; it decides which config, cost and
    /// picture are used.
    /// </summary>
    bool _constructionOrChangeBranch;

    /// <summary>The kind to build; for a change of branch, the root of the branch.</summary>
    public BuildingConfig Configuration { get; set; } = null!;

    /// <summary>The kind that the card shows.</summary>
    public BuildingConfig BranchConfiguration { get; set; } = null!;

    public void InitializeConstruction(EntityType buildingType) => Initialize(buildingType, 1, true);

    public void InitializeChangeBranch(EntityType buildingType, int level) => Initialize(buildingType, level, false);

    public void Initialize(EntityType buildingType, int level, bool constructionOrChangeBranch)
    {
        (_level, _constructionOrChangeBranch) = (level, constructionOrChangeBranch);
        BranchConfiguration = BuildingConfig.GetBuildingConfig(buildingType)!;
        // The cost of changing branch is read from the root's config, while name, picture and
        // products come from the branch itself.
        Configuration = constructionOrChangeBranch
            ? BranchConfiguration
            : BuildingConfig.GetBuildingConfig(BuildingConfig.GetBranchRoot(buildingType))!;

        _name.Text = QuorvaneLocalization.GetBuildingTitle(buildingType);
        ShowPicture(buildingType);
        BlackoutAndShowRequirements();
        _scienceRequirementTemplate.SetActive(false);
        _icoGlow.SceneObject.SetActive(buildingType == EntityType.StarbasePremium);
        TutorialMarks.NameMarks($"{buildingType}", Transform);
        TutorialMarks.NameShowables($"BUILD_{buildingType}_BUTTON", Transform);
        ShowProducts();
    }

    public void BlackoutAndShowRequirements()
    {
        // Construction costs stand at the level to be built, those of a change of branch at the
        // level before it. A change into level 5 therefore reads level 4 of the root. A level or
        // process without a config gives null, and then nothing counts as missing.
        var cost = _constructionOrChangeBranch
            ? Configuration.GetLevelConfig(_level)?.ProcessCosts.GetValueOrDefault(ProcessType.CONSTRUCTION)
            : Configuration.GetLevelConfig(_level - 1)?.ProcessCosts.GetValueOrDefault(ProcessType.CHANGE_BRANCH);
        // Of several unstudied sciences only the last in the list is named on the card.
        var missing = cost?.ScienceRequirements.LastOrDefault(science =>
            !Registered<IStudiedSciences>.Current.IsScienceStudied(science.Name, science.Level)
        );

        // Hidden first, so that a card filled again after the science was studied doesn't keep the
        // old line.
        _scienceRequirementsView?.SetActive(false);
        if (missing != null)
            ShowRequirement(missing.GetScienceInfo().GetLocalizedTitleWithLevel());
        _reuirementsGrid.Reposition();
        _scienceMissingBlackout.SetActive(missing != null);
    }

    /// <summary>
    /// Sends the kind in Configuration, which for a change of branch is the root and not the kind
    /// on the card. Does nothing when no construction window is open.
    /// </summary>
    public void OnClick() => UIConstructionWindow.Instance?.OnBuildingClick(Configuration.BuildingType);

    void ShowPicture(EntityType buildingType)
    {
        if (_constructionOrChangeBranch)
            _buildingPreview.SpriteName = AtlasManager.GetBuildingPictureName(buildingType);
        else
            AtlasManager.SetBuildingPicture(buildingType, 1, _buildingPreview);
        _buildingPreview.FitToPicture();
    }

    void ShowRequirement(string science)
    {
        _scienceRequirementsView ??= WidgetTools.AddChild(_reuirementsGrid.SceneObject, _scienceRequirementTemplate);
        _scienceRequirementsView.SetActive(true);
        // Each direct child with a label gets the same text; children without one are passed over.
        foreach (var child in _scienceRequirementsView.Transform.Children)
            child
                .SceneObject.Get<LabelWidget>()
                ?.Text = $"{QuorvaneLocalization.getValue("CONSTRUCTION_RESEARCH_SCIENCE_REQUIREMENT")} {science}";
    }

    /// <summary>
    /// Takes the products of the highest level, so the card also shows those that open later.
    /// </summary>
    void ShowProducts()
    {
        _itemTemplateProduction.SceneObject.SetActive(false);
        var products = BranchConfiguration.GetLevelConfig(BranchConfiguration.MaxLevel)!.ConveyorSlots.Keys.ToList();
        // Brings the list of views to the number of products; the loop below indexes it by that
        // number.
        AppUtils.AdjustViewsCount(
            _shownConveyors,
            _itemTemplateTable.SceneObject,
            _itemTemplateProduction,
            products.Count,
            sortedNames: true
        );
        // Products fill the views from the end: of three, product 0 goes into view 2 and product 2
        // into view 0.
        foreach (var (i, product) in products.Index())
            _shownConveyors[products.Count - 1 - i].Init(product);
        MainLoopInstance.RepositionAfterSmallDelay(_itemTemplateTable);
    }
}
