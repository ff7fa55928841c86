using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>Shows an amount out of a bound bag of entities in the label on its own object.</summary>
public abstract class EntityAmountObserverBehaviour : BaseDataTypeObserverBehaviour<EntityContainer>
{
    protected abstract string AmountIn(EntityContainer container);

    public override void DataHasChanged(string key, EntityContainer? container) =>
        SceneObject.Get<LabelWidget>()?.Text = container is null ? "" : AmountIn(container);
}

/// <summary>The amount of one kind of entity.</summary>
public class EntityObserverBehaviour : EntityAmountObserverBehaviour
{
    internal EntityType _type;

    protected override string AmountIn(EntityContainer container) => $"{container.GetQuantityInEntityType(_type)}";
}

/// <summary>The sum over one category.</summary>
public class EntityCategoryObserverBehaviour : EntityAmountObserverBehaviour
{
    internal EntityCategory _category;

    protected override string AmountIn(EntityContainer container) => $"{container.GetQuantityByCategory(_category)}";
}

/// <summary>The amount of a kind or a category, unless the shown scene keeps resources secret.</summary>
public class RobbedResourceObserverBehaviour : EntityAmountObserverBehaviour
{
    internal EntityType _type;
    internal EntityCategory _category;
    internal bool _isCategory;

    protected override string AmountIn(EntityContainer container) =>
        AppGlobalVariables.getUIStrategy.ShowResources
            ? $"{(_isCategory ? container.GetQuantityByCategory(_category) : container.GetQuantityInEntityType(_type))}"
            : RobbedResourcesView.Unknown;
}
