using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>
/// Lets the rock, the building models, the scaffoldings and the workers of the base that a login will show begin on
/// other cores as soon as the server-ready answer is in, so that the base scene, which reads that answer only once
/// it is loaded, finds them made. It guesses the models from the answer as the scene will choose them; a wrong guess
/// costs only the time it would have saved. The guess needs the bases' configuration (the rings of a rock, the stages
/// of a building), which a first login is often still unpacking when the answer comes: it is then made in the frame
/// after the configuration is in, once the bases' part of it has been read, so that it is not made for the wrong rock,
/// or for no building at all.
/// </summary>
static class BaseModelsAhead
{
    public static void Begin(CommandData serverReady)
    {
        var configs = ConfigController.Instance;
        if (configs.IsDownloadedAllConfigs)
        {
            Guess(serverReady);
            return;
        }

        void OnConfigs()
        {
            configs.OnDownloadConfigCompleteEvent -= OnConfigs;
            MainLoopInstance.ExecuteAtNextFrame(() => Guess(serverReady));
        }
        configs.OnDownloadConfigCompleteEvent += OnConfigs;
    }

    static void Guess(CommandData serverReady)
    {
        var bases = serverReady.GetRecordsOrEmpty("bases").Where(PlayerModelDeserializer.IsFullBaseRecord).ToList();
        var shown =
            bases.Find(record => PlayerModelDeserializer.BaseIdOf(record) == BaseView2.ShownBaseId)
            ?? bases.MinBy(record => record.GetInt("index", 0));
        if (shown is null)
            return;

        var baseType = (BaseType)shown.GetInt("type", (int)BaseType.NONE);
        CommonResourceContainer.PrepareAsteroid(baseType, isSmall: false);
        CommonResourceContainer.PrepareAsteroid(baseType, isSmall: true);
        BaseResourceContainer.PrepareWorkers();
        foreach (var building in shown.GetRecordsOrEmpty("buildings"))
        {
            var type = (EntityType)building.GetInt("buildingType", (int)EntityType.None);
            if (BuildingConfig.GetBuildingConfig(type) is not { } config)
                continue;
            var process = (ProcessType)building.GetInt("processType", (int)ProcessType.NORMAL);
            bool hologram = process == ProcessType.CONSTRUCTION;
            int upgradeInd = hologram ? 0 : BuildingConfig.GetUpgradeInd(type, building.GetInt("level", 0), baseType);
            BaseResourceContainer.PrepareBuildingModel(type, upgradeInd, 0, hologram, baseType);
            if (process != ProcessType.NORMAL)
                BaseResourceContainer.PrepareScaffolding(config.PositionType);
        }
    }
}
