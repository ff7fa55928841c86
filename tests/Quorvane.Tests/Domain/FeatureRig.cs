using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;

namespace Quorvane.Tests;

/// <summary>A player without bases under the shipped rules, on a stepped clock and with no server to talk to.</summary>
internal sealed class FeatureRig : IDisposable
{
    readonly ConfigRig _config = new();

    public FeatureRig()
    {
        Assert.True(_config.Download());
        AppGlobalVariables.SyncWithServerTime(1_800_000_000_000);
        PlayerModel.Reset("ANNA");
    }

    public PlayerModel Player => PlayerModel.Current;
    public long Now => AppGlobalVariables.ServerTick;

    public void Advance(long milliseconds)
    {
        _config.Engine.Frames(seconds: milliseconds / 1000f);
        AppGlobalVariables.Update();
    }

    public void LoadSciences(string storage) => ScienceService.instance.onGetScienceStorage(DomainRig.Json(storage));

    public bool HasBuff(string name) => AppUtils.getBuffsContainsName(name).Any();

    public void Dispose() => _config.Dispose();
}
