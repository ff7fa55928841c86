using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The base controller and the automatic pausing as the models reach them.</summary>
internal sealed class BaseEconomy : IBaseEconomy
{
    public void Update(IReadonlyBaseModel baseModel) => BaseController2.Update(baseModel);

    public void Reconsider(IAutoPausable pausable) => AutoPausingController.Reconsider(pausable);
}
