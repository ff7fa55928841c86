using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// The science screen's binding model: the storage, the research buffs of each base and whether research runs faster,
/// with the figures that come from the premium services and the buffs.
/// </summary>
public class ScienceModel : IDealloc
{
    const int LeastAcceleration = 25;

    public ScienceModel()
    {
        allSciencesPointValueProperty = new(() => allSciencesPointValue, value => allSciencesPointValue = value);
        acceleratedScienceValueProperty = new(() => acceleratedScienceValue, value => acceleratedScienceValue = value);
        IsPremiumProperty = new(() => isPremuim, value => isPremuim = value);
    }

    public BindingProperty<int> allSciencesPointValueProperty { get; }
    public BindingProperty<int> acceleratedScienceValueProperty { get; }
    public BindingProperty<bool> IsPremiumProperty { get; }

    public ScienceStorageInfo? scienceStore
    {
        get;
        set => Store(ref field, value);
    }

    public List<SortedBuffsContainer> findedBuffs
    {
        get;
        set => Store(ref field, value);
    } = [];

    public bool isAccelerateScience
    {
        get;
        set => Store(ref field, value);
    }

    /// <summary>The research points per hour of all bases; what a view writes back is ignored.</summary>
    public int allSciencesPointValue
    {
        get => ScienceService.instance.ResearchPoinsGeneration;
        set => Binding.dataModelChanged(this, nameof(allSciencesPointValue));
    }

    /// <summary>The research speed-up of the premium services, in percent; never less than the least one on offer.</summary>
    public int acceleratedScienceValue
    {
        get =>
            Math.Max(
                LeastAcceleration,
                AppUtils
                    .getBuffsContainsName(BaseBuffNames.ScienceGeneration)
                    .Where(buff => buff.Descriptor?.descriptorType == EntityType.PremiumService)
                    .Sum(buff => (int)(buff.Config.Multiplier * 100))
            );
        set => Binding.dataModelChanged(this, nameof(acceleratedScienceValue));
    }

    public bool isPremuim
    {
        get => BaseModel.PremiumServices?.GetPremiumAccountOrSubscriptionService() is { Expired: false };
        set => Binding.dataModelChanged(this, nameof(isPremuim));
    }

    public ScienceView? view { get; set; }
    public AppFacade? factory { get; set; }

    /// <summary>Whether the science is the one under research; false before the storage has come.</summary>
    public bool isStudiedScience(ScienceInfo science) => scienceStore?.studiedScience == science;

    public void Dealloc()
    {
        scienceStore = null;
        findedBuffs = [];
        (view, factory) = (null, null);
    }

    void Store<T>(ref T field, T value, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        field = value;
        Binding.dataModelChanged(this, name);
    }
}
