/*
 * Gives screen services their clock, a few shared requests and a default fault alert, all of which
 * a subclass can override. A service calls addListeners to learn when the configuration has been
 * downloaded, and removeListeners to stop; the flag _isDownloadedConfig is set in between.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>The base of the services that belong to one screen.</summary>
public class BaseAppService
{
    /// <summary>
    /// Starts false and is only ever set to true here, so a later download doesn't reset it.
    /// </summary>
    protected bool _isDownloadedConfig;

    public virtual long serverTick => AppGlobalVariables.ServerTick;

    public virtual DateTime serverTime => AppGlobalVariables.ServerTime;

    public virtual DateTime localTime => AppGlobalVariables.ShownTime;

    public virtual void Dealloc() { }

    public virtual void login() { }

    public virtual void update() { }

    public virtual void updateDomainRequest() { }

    public virtual AsyncToken SetInteractiveFakeData(string name) =>
        Command.Execute(new SetInteractiveFakeDataCommand(name));

    public virtual AsyncToken clearAccountData() => Command.Execute(new ClearAccountDataCommand());

    public virtual void addListeners() => ConfigController.Instance.OnDownloadConfigCompleteEvent += OnDownloadConfigs;

    /// <summary>
    /// Must match each addListeners call: the controller's event would otherwise keep this service
    /// referenced and go on calling it.
    /// </summary>
    public virtual void removeListeners() =>
        ConfigController.Instance.OnDownloadConfigCompleteEvent -= OnDownloadConfigs;

    /// <summary>
    /// The exception's text is used as the message key, so its ToString has to yield a key.
    /// </summary>
    public virtual void OnFail(ServiceException e) => ClientInterface.Current.showAlertWithMessageKey(e.ToString());

    protected virtual void OnDownloadConfigs() => _isDownloadedConfig = true;
}
