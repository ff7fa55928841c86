/*
 * Walks by reflection over the static read-only fields of the game's assemblies and compares those
 * whose declared type can hold changing state with a table of allowed names. Holders picks the
 * fields and turns each into a name, and Changeable decides from the type alone, going through
 * type arguments and instance fields as far as it needs. The first test demands that the names
 * found and the keys of Shared match exactly. The second runs the same search over the test
 * assembly, where the nested Planted class has one field for each case of the rule. No object is
 * inspected, so the outcome depends on declarations and not on what a running game has done.
 */
using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.Tests;

/// <summary>
/// A static of the game's assemblies (the engine, the interface kit, the client, the content, the desktop) that can't
/// be set again may still hold something that changes, such as a list or the state of the mouse buttons, and every
/// game of the process would then share it. Each such holder is kept in the session or named here with the reason
/// every game may share it. (The statics that can be set again are named in <see cref="ProcessWideStateTests"/>.)
/// </summary>
public class SharedHoldersTests
{
    /// <summary>
    /// These texts are the values of the table below and are there for the reader: the tests
    /// compare only its keys. A wrong reason therefore fails nothing, and whoever adds an entry has
    /// to check that the reason is true of that member. Being constants, the texts are not
    /// read-only fields and are not looked at by a search of this kind.
    /// </summary>
    const string Sessions = "the sessions themselves";
    /// <summary>
    /// Unlike a cache, such a store depends on what was registered, so the reason holds only while
    /// every game needs the same registrations.
    /// </summary>
    const string Registry = "what the content registers once in a process, for every game that starts in it";
    /// <summary>
    /// What is kept follows from the types alone, so it makes no difference which game asks first.
    /// A cache whose answers depended on a player, a setting or a server would not fit this reason.
    /// </summary>
    const string Cache = "a cache of what the code's own types say, made as it is first asked: the same for every game";
    /// <summary>
    /// The type of such a member does allow a change, or it would not have been found. The reason
    /// rests on no code making one, so check the uses of the member before writing to it.
    /// </summary>
    const string MadeOnce = "made once from code and never changed: the same for every game";
    /// <summary>
    /// A guard has to be shared to do its work: one kept in each session would not hold back the
    /// threads of another game.
    /// </summary>
    const string Guard = "guards the process-wide state beside it";
    const string OneHost = "the host's own, one in a process: its HTTP client, or the meshes made before it asks";
    /// <summary>
    /// A list, an array or a dictionary counts as changeable even if nothing writes to it, which is
    /// why plain tables need an entry. SharedEventTests looks through the client's sources for code
    /// outside the start-up that fills or empties such a table.
    /// </summary>
    const string Table = "a table written in the code, which no code writes into: the same for every game";
    /// <summary>
    /// These do get written to, unlike the tables above, but only by the wiring. An entry added
    /// later, on behalf of one game, would be heard by all the others.
    /// </summary>
    const string Wiring = "filled by the start-up's wiring as the assembly loads: the same hooks for every game";
    /// <summary>
    /// Two games may ask for the same drawing at the same moment, so the reason holds only if the
    /// first making copes with several threads and its result depends on nothing from the game that
    /// asked.
    /// </summary>
    const string Drawn = "drawn from code once, as it is first asked, on any thread: the same for every game";
    /// <summary>
    /// What is kept belongs to the mesh or the object and not to a game, so it must not include
    /// anything that differs with the asker.
    /// </summary>
    const string Weak = "what a mesh or an object is, kept beside it as long as it lives: the same whoever asks";
    /// <summary>
    /// This one does change while games run, so its sharing rests on additions from several threads
    /// being coped with, and on a sprite added by one game being right for the others.
    /// </summary>
    const string Atlas = "an atlas of the content, whose sprites games add as they go, from several threads at once";
    const string OneLog = "the process's log, which every game writes to";
    /// <summary>
    /// This rests on the code leaving the record alone, since its type would let it be changed. A
    /// write to it would show in every game that lacks a record.
    /// </summary>
    const string Placeholder = "the stand-in for a missing record, which no code changes";
    /// <summary>
    /// Here the object itself turns changes away, which is a stronger ground than that of the
    /// placeholder above. The search still finds it, because it looks at fields and not at what
    /// setters do.
    /// </summary>
    const string RefusesChange = "the weapon of every slot that holds nothing, which refuses every change";

    /// <summary>
    /// A key is the type's full name, a dot and the member's name, spelled as Holders gives it: a
    /// nested type follows its outer type after a plus sign, as in ShipsConfig+ShipConfig, and an
    /// automatic property goes by its own name and not that of its field. Renaming or moving a
    /// member or its type therefore means changing the key. The indexer form of the initialiser
    /// lets a repeated key replace the earlier one without an error, so look for an existing entry
    /// before adding one.
    /// </summary>
    static readonly Dictionary<string, string> Shared = new()
    {
        ["Quorvane.Client.Arena.BattleLobbyBonusBattle.BonusSearchOrder"] = Table,
        ["Quorvane.Client.Base.BaseController2.EntitiesToCheck"] = Table,
        ["Quorvane.Client.Base.BaseController2.Stages"] = Table,
        ["Quorvane.Client.Base.BaseResourceContainer.PowerPlantStandIns"] = Table,
        ["Quorvane.Client.Base.BuildingPopup.OverlimitAlerts"] = Table,
        ["Quorvane.Client.Base.CommonResourceContainer.HangarShipModels"] = Table,
        ["Quorvane.Client.Base.FilteredWeaponProductionBuffPanel.WeaponOfPlant"] = Table,
        ["Quorvane.Client.Base.UIBuildWindow.CheckedResources"] = Table,
        ["Quorvane.Client.Base.UpgradeBuildingView.ShownBuffsNamesExceptions"] = Table,
        ["Quorvane.Client.Base.WorkersVisualizationSettings.prioritiesByBuildings"] = Table,
        ["Quorvane.Client.Base.WorkersVisualizationSettings.prioritiesByProcesses"] = Table,
        ["Quorvane.Client.Battle.BattleEvent._typeMap"] = Table,
        ["Quorvane.Client.Battle.BattleResourceContainer.ShipModelPaths"] = Table,
        ["Quorvane.Client.Battle.ShootingHotkeys.Defaults"] = Table,
        ["Quorvane.Client.Battle.Weapon.Empty"] = RefusesChange,
        ["Quorvane.Client.Config.BattleTypeConfig.LowBets"] = Table,
        ["Quorvane.Client.Config.ConfigGeneralVisualization.DefaultSupportDurations"] = Table,
        ["Quorvane.Client.Config.DevelopmentSettings+BuildSettings.ParameterNames"] = Table,
        ["Quorvane.Client.Config.MissionConfig._isAcceleratable"] = Table,
        ["Quorvane.Client.Config.ShipsConfig+ShipConfig._allPremiumShips"] = Table,
        ["Quorvane.Client.Config.TutorialStep.AdvisorNames"] = Table,
        ["Quorvane.Client.Config.WeaponFormulas.DeployedShells"] = Table,
        ["Quorvane.Client.Config.WeaponFormulas.DroneLasers"] = Table,
        ["Quorvane.Client.Config.WeaponFormulas.ScaledDamageShells"] = Table,
        ["Quorvane.Client.Config.WeaponFormulas.ShipStateShells"] = Table,
        ["Quorvane.Client.Core.AtlasManager._atlasAndTexturePaths"] = Table,
        ["Quorvane.Client.Core.BaseUIStrategy.ButtonDecorations"] = Table,
        ["Quorvane.Client.Core.BaseUIStrategy.ControlPanelParts"] = Table,
        ["Quorvane.Client.Core.BattleFreezeLogger.NetworkChecks"] = Table,
        ["Quorvane.Client.Core.DLC.BundleMegabytes"] = Table,
        ["Quorvane.Client.Core.DLC.SceneMegabytes"] = Table,
        ["Quorvane.Client.Core.DLC.StarterAssetBundles"] = Table,
        ["Quorvane.Client.Core.QualityResourcesController.ResourceQualityByGraphicsQuality"] = Table,
        ["Quorvane.Client.Core.QualityResourcesController.qualityLevels"] = Table,
        ["Quorvane.Client.Core.SettingsController.WatchdogPauses"] = Wiring,
        ["Quorvane.Client.Core.SettingsController._platformDependantSettings"] = Table,
        ["Quorvane.Client.Core.SoundController.MusicBundles"] = Table,
        ["Quorvane.Client.Core.StarbaseWeaponModels.Models"] = Table,
        ["Quorvane.Client.DevTools.BasePage.CardTypes"] = Table,
        ["Quorvane.Client.DevTools.BasePage.ReachTypes"] = Table,
        ["Quorvane.Client.DevTools.BasePage.ResourceTypes"] = Table,
        ["Quorvane.Client.DevTools.BattleMapConfigEditor.ObjectTypeNames"] = Table,
        ["Quorvane.Client.DevTools.DebugPage.OutlineCaptions"] = Table,
        ["Quorvane.Client.DevTools.DebugPanel._switchesTexts"] = Table,
        ["Quorvane.Client.DevTools.NetworkTest.BalancerKeys"] = Table,
        ["Quorvane.Client.DevTools.NetworkTest.TestData"] = Table,
        ["Quorvane.Client.DevTools.NetworkTest.Unresolvable"] = Table,
        ["Quorvane.Client.DevTools.NotAllowedAtlasFinder.AllowedAtlasesByScene"] = Table,
        ["Quorvane.Client.DevTools.QuestsPage.StateCaptions"] = Table,
        ["Quorvane.Client.DevTools.SupportPage.infoTypes"] = Table,
        ["Quorvane.Client.DevTools.UnitTestDebugPanel.RecordedKeys"] = Table,
        ["Quorvane.Client.Diplomacy.DiplomacyRelationsView.FractionChoices"] = Table,
        ["Quorvane.Client.Diplomacy.DiplomacyService.RefreshingPushes"] = Table,
        ["Quorvane.Client.Domain.BuffableDescriptor.buffableDescriptorsMap"] = Table,
        ["Quorvane.Client.Domain.BuildingModelDeserializer.HexKeys"] = Table,
        ["Quorvane.Client.Domain.CardsHolderCommandAdapter.BagKinds"] = Table,
        ["Quorvane.Client.Domain.CardsHolderCommandAdapter.StorageKinds"] = Table,
        ["Quorvane.Client.Domain.ConveyorModel.Unconfigured"] = Placeholder,
        ["Quorvane.Client.Domain.Entity.BattleTypeNames"] = Table,
        ["Quorvane.Client.Domain.Entity.BattleTypesByName"] = Table,
        ["Quorvane.Client.Domain.Entity.CategoriesByName"] = Table,
        ["Quorvane.Client.Domain.Entity.CategoryNames"] = Table,
        ["Quorvane.Client.Domain.Entity.KindsByName"] = Table,
        ["Quorvane.Client.Domain.Entity.WireNames"] = Table,
        ["Quorvane.Client.Domain.Entity.WriteOnlyKinds"] = Table,
        ["Quorvane.Client.Domain.EntityCatalogue.Rows"] = Table,
        ["Quorvane.Client.Domain.ManeurModelDeserializer.PhaseKeys"] = Table,
        ["Quorvane.Client.Domain.MissionsModel._missionTypesMap"] = Table,
        ["Quorvane.Client.Domain.PredicateValueForms.ByKind"] = Table,
        ["Quorvane.Client.Domain.ShopLotInfo.ContractDurations"] = Table,
        ["Quorvane.Client.Fleet.HotkeysSettingView.AllKeys"] = Table,
        ["Quorvane.Client.Fleet.ShellPropertiesView.Order"] = Table,
        ["Quorvane.Client.Fleet.StarbaseStatisticView._excludedKeys"] = Table,
        ["Quorvane.Client.Fleet.StoragePopup.Categories"] = Table,
        ["Quorvane.Client.Fleet.StorageSellSlot.CurrencyTitles"] = Table,
        ["Quorvane.Client.Generals.GeneralLevelUpPopup.Pictures"] = Table,
        ["Quorvane.Client.Interface.CardLists.KindOptions"] = Table,
        ["Quorvane.Client.Interface.EntitySprites.kQuarterColors"] = Table,
        ["Quorvane.Client.Interface.ExpectedServerErrors.OfAnyCommand"] = Table,
        ["Quorvane.Client.Interface.ExpectedServerErrors.OfOneCommand"] = Table,
        ["Quorvane.Client.Interface.FleetSprites.AlienPictures"] = Table,
        ["Quorvane.Client.Interface.GraphicsSettingBehaviour.DesktopLevelKeys"] = Table,
        ["Quorvane.Client.Interface.GraphicsSettingBehaviour.MobileLevelKeys"] = Table,
        ["Quorvane.Client.Interface.ServerErrorMessagePopup._exceptionsIgnoreList"] = Table,
        ["Quorvane.Client.Interface.TopicSprites.AdvisorPictures"] = Table,
        ["Quorvane.Client.Interface.UIInputWithClipboard.CommandKeys"] = Table,
        ["Quorvane.Client.Login.AssetBundleRegistry._levelAssetBundles"] = Table,
        ["Quorvane.Client.Login.CachingDLCView.OrderedSceneToDownload"] = Table,
        ["Quorvane.Client.Login.Loader.SparedObjects"] = Table,
        ["Quorvane.Client.Login.LoadingSceneController.AssetBundlesPerScene"] = Table,
        ["Quorvane.Client.Missions.ExplorationMissionDetails.Pictures"] = Table,
        ["Quorvane.Client.Missions.MissionsPopup.StatusItems"] = Table,
        ["Quorvane.Client.Missions.MissionsPopup.TypeItems"] = Table,
        ["Quorvane.Client.Missions.TransportationPopUpData.Cyborgs"] = Table,
        ["Quorvane.Client.Missions.TransportationPopUpData.Resources"] = Table,
        ["Quorvane.Client.Missions.TransportationPopUpObserver.Kinds"] = Table,
        ["Quorvane.Client.Net.ChangeResourcesResponder._errorCodesMap"] = Table,
        ["Quorvane.Client.Net.CommandDeserializer.Readers"] = Table,
        ["Quorvane.Client.Net.NotificationManager.FeatureRecords"] = Wiring,
        ["Quorvane.Client.Net.NotificationManager.Handlers"] = Table,
        ["Quorvane.Client.Net.RecordParser.False"] = MadeOnce,
        ["Quorvane.Client.Net.RecordParser.SmallNumbers"] = Table,
        ["Quorvane.Client.Net.RecordParser.True"] = MadeOnce,
        ["Quorvane.Client.Net.Secrets.CommandsWithSecretId"] = Table,
        ["Quorvane.Client.Net.Secrets.SecretKeys"] = Table,
        ["Quorvane.Client.Net.ServiceFaults._handlers"] = Wiring,
        ["Quorvane.Client.Oort.OortConstants.kBaseOortTypesMap"] = Table,
        ["Quorvane.Client.Oort.OortConstants.kLocalOortTypesMap"] = Table,
        ["Quorvane.Client.Oort.OortConstants.kOortEntityToStarMap"] = Table,
        ["Quorvane.Client.Oort.OortConstants.kRelationshipFilterButtons"] = Table,
        ["Quorvane.Client.Oort.OortConstants.kRelationshipToOortEntity"] = Table,
        ["Quorvane.Client.Oort.StarMapController.TemplateKinds"] = Table,
        ["Quorvane.Client.Oort.StarMapUtility.NoBase"] = Placeholder,
        ["Quorvane.Client.Profile.AccountSettingsController.MethodKeys"] = Table,
        ["Quorvane.Client.Profile.RatingView.FilterCaptions"] = Table,
        ["Quorvane.Client.Profile.RatingView.TabSelectionOrder"] = Table,
        ["Quorvane.Client.Profile.RatingView.TabTable"] = Table,
        ["Quorvane.Client.Quests.AdvisorNotificationController._allowedNotificationsInBattle"] = Table,
        ["Quorvane.Client.Quests.HighlightSettings._directionNames"] = Table,
        ["Quorvane.Client.Quests.QuestsTabView.StatusCounts"] = Table,
        ["Quorvane.Client.Quests.TutorialDebugPanel.Creators"] = Table,
        ["Quorvane.Client.Quests.TutorialGoToSpecificSceneStep._scenes"] = Table,
        ["Quorvane.Client.Quests.TutorialPopupView._popupNames"] = Table,
        ["Quorvane.Client.Quests.TutorialPressOnHexStep._entityNames"] = Table,
        ["Quorvane.Client.Quests.TutorialPressOnHexStep._exploredNames"] = Table,
        ["Quorvane.Client.Quests.TutorialShowPopupStep._popupNames"] = Table,
        ["Quorvane.Client.Quests.TutorialStepKinds._readers"] = Table,
        ["Quorvane.Client.Social.ChatManageUI.BanningRoles"] = Table,
        ["Quorvane.Client.Social.EventService.Reactions"] = Wiring,
        ["Quorvane.Client.Social.EventsController.FilterOrder"] = Table,
        ["Quorvane.Client.Social.MailContactsView.Types"] = Table,
        ["Quorvane.Client.Social.MailController.ComplaintThemes"] = Table,
        ["Quorvane.Client.Social.MailPopupView.SupportThemes"] = Table,
        ["Quorvane.Client.Trade.CurrencySelectionCombobox.AllCurrencies"] = Table,
        ["Quorvane.Client.Trade.ShopCardLot.TextKeys"] = Table,
        ["Quorvane.Client.Trade.ShopView2._observedResources"] = Table,
        ["Quorvane.Content.AccountSettingsWindow.Linkable"] = Table,
        ["Quorvane.Content.AsteroidModels.Rocks"] = Drawn,
        ["Quorvane.Content.AsteroidModels.SmallRocks"] = Drawn,
        ["Quorvane.Content.AuctionWindows.Columns"] = Table,
        ["Quorvane.Content.BattleDecorations.FarRocks"] = Drawn,
        ["Quorvane.Content.BattleDecorations.Planet"] = Drawn,
        ["Quorvane.Content.BattleModels.Mote"] = Drawn,
        ["Quorvane.Content.BattleModels.ShieldMesh"] = MadeOnce,
        ["Quorvane.Content.BattleViewTemplates.AsteroidMeshes"] = Drawn,
        ["Quorvane.Content.BattleViewTemplates.BurstLight"] = MadeOnce,
        ["Quorvane.Content.BattleViewTemplates.ShellCores"] = Drawn,
        ["Quorvane.Content.BattleViewTemplates.ShellLooks"] = Table,
        ["Quorvane.Content.Box.Owners"] = Weak,
        ["Quorvane.Content.BuildSettingsPanel.Presets"] = Table,
        ["Quorvane.Content.BuildingDesigns.All"] = Table,
        ["Quorvane.Content.BuildingModels.Figures"] = Drawn,
        ["Quorvane.Content.BuildingTemplates.Sizes"] = Table,
        ["Quorvane.Content.BuildingTemplates.ThreeCellFamilies"] = Table,
        ["Quorvane.Content.CannonModels.Liveries"] = Table,
        ["Quorvane.Content.CannonModels.Meshes"] = Drawn,
        ["Quorvane.Content.ChooserTemplates.Faces"] = Table,
        ["Quorvane.Content.Chrome.Atlas"] = Atlas,
        ["Quorvane.Content.Chrome.FaceColors"] = Table,
        ["Quorvane.Content.CloudObjectTemplates.Kinds"] = Table,
        ["Quorvane.Content.CloudObjectTemplates.Nebulae"] = Table,
        ["Quorvane.Content.Creatures.Meshes"] = Drawn,
        ["Quorvane.Content.CrystalModels.Meshes"] = Drawn,
        ["Quorvane.Content.EffectTextures.LazyGrain"] = Drawn,
        ["Quorvane.Content.Effects.FadeInAndOut"] = MadeOnce,
        ["Quorvane.Content.Effects.FadeOut"] = MadeOnce,
        ["Quorvane.Content.Emoticons.Frames"] = Table,
        ["Quorvane.Content.HangarScene.Ships"] = Table,
        ["Quorvane.Content.HireWindow.PortraitSides"] = Table,
        ["Quorvane.Content.HireWindow.UniqueSkillHandlers"] = Table,
        ["Quorvane.Content.HomeModel.Rock"] = Drawn,
        ["Quorvane.Content.HomeModel.Town"] = Table,
        ["Quorvane.Content.HudMenus.TutorialControls"] = Table,
        ["Quorvane.Content.Icons.Catalogue"] = Atlas,
        ["Quorvane.Content.InterfaceIcons.Bare"] = Table,
        ["Quorvane.Content.InterfaceIcons.Bubbles"] = Table,
        ["Quorvane.Content.InterfaceIcons.CardCovers"] = Table,
        ["Quorvane.Content.InterfaceIcons.Plated"] = Table,
        ["Quorvane.Content.KitShowcase.Samples"] = Table,
        ["Quorvane.Content.LoginScene.Languages"] = Table,
        ["Quorvane.Content.Materials.Flat"] = MadeOnce,
        ["Quorvane.Content.Materials.Glass"] = MadeOnce,
        ["Quorvane.Content.Materials.Hologram"] = MadeOnce,
        ["Quorvane.Content.Materials.Model"] = MadeOnce,
        ["Quorvane.Content.Materials.Shine"] = MadeOnce,
        ["Quorvane.Content.ModelPictures.CannonsByStage"] = Table,
        ["Quorvane.Content.ModelPictures.Families"] = Table,
        ["Quorvane.Content.Music.Danger"] = Table,
        ["Quorvane.Content.Music.Distance"] = Table,
        ["Quorvane.Content.Music.Home"] = Table,
        ["Quorvane.Content.Music.Wonder"] = Table,
        ["Quorvane.Content.Music.Work"] = Table,
        ["Quorvane.Content.OortScene.ZoomedKinds"] = Table,
        ["Quorvane.Content.OortTemplates.AsteroidTypes"] = Table,
        ["Quorvane.Content.OortTemplates.ObjectKinds"] = Table,
        ["Quorvane.Content.Portraits.People"] = Table,
        ["Quorvane.Content.Portraits.Visors"] = Table,
        ["Quorvane.Content.QuestWindows.Filters"] = Table,
        ["Quorvane.Content.RelationCards.Sizes"] = Table,
        ["Quorvane.Content.ScaffoldingModels.Frames"] = Drawn,
        ["Quorvane.Content.ScaffoldingModels.Jibs"] = Drawn,
        ["Quorvane.Content.ShipModels.Classes"] = Table,
        ["Quorvane.Content.ShipModels.Meshes"] = Drawn,
        ["Quorvane.Content.ShipPictures.Classes"] = Table,
        ["Quorvane.Content.ShipPictures.Named"] = Table,
        ["Quorvane.Content.SpaceSky.Clouds"] = Drawn,
        ["Quorvane.Content.SpaceSky.StarMesh"] = Drawn,
        ["Quorvane.Content.StarbaseModels.ArmedFigures"] = Drawn,
        ["Quorvane.Content.StarbaseModels.Figures"] = Drawn,
        ["Quorvane.Content.StyleAssets.Backgrounds"] = Table,
        ["Quorvane.Content.StyleAssets.Figures"] = Table,
        ["Quorvane.Content.Synthesiser.Reed"] = Table,
        ["Quorvane.Content.Synthesiser.Sine"] = Table,
        ["Quorvane.Content.Synthesiser.Warm"] = Table,
        ["Quorvane.Content.TextStyle.Banner"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Caption"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Display"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Heading"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Muted"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Paragraph"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Small"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Text"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Title"] = MadeOnce,
        ["Quorvane.Content.TextStyle.Value"] = MadeOnce,
        ["Quorvane.Content.TransportationWindow.DataOf"] = Table,
        ["Quorvane.Content.TransportationWindow.Handlers"] = Table,
        ["Quorvane.Content.WeaponInfoWindow.PropertyTitles"] = Table,
        ["Quorvane.Content.WorkerModels.Robot"] = Drawn,
        ["Quorvane.Content.WorkerModels.Rounds"] = Drawn,
        ["Quorvane.Desktop.CameraPass.PlainColour"] = MadeOnce,
        ["Quorvane.Desktop.CameraPass.PlainQuads"] = MadeOnce,
        ["Quorvane.Desktop.CameraPass.SkyCube"] = MadeOnce,
        ["Quorvane.Desktop.ConvexMeshes.Known"] = Weak,
        ["Quorvane.Desktop.GlHandle.Dropped"] = OneHost,
        ["Quorvane.Desktop.KeyMap.ByPlace"] = Table,
        ["Quorvane.Desktop.Launcher.Registering"] = Guard,
        ["Quorvane.Desktop.Program.ConfigKey"] = MadeOnce,
        ["Quorvane.Desktop.Program.Server"] = MadeOnce,
        ["Quorvane.Desktop.Program.Trust"] = MadeOnce,
        ["Quorvane.Desktop.QuadBuffer.Corners"] = Table,
        ["Quorvane.Desktop.SharedOptions.Data"] = MadeOnce,
        ["Quorvane.Desktop.SharedOptions.Layout"] = MadeOnce,
        ["Quorvane.Desktop.SharedOptions.Size"] = MadeOnce,
        ["Quorvane.Desktop.SkySectors.Sorted"] = Weak,
        ["Quorvane.Desktop.VertexChunks.Ahead"] = Weak,
        ["Quorvane.Desktop.WindowHost.PickedPictures"] = OneHost,
        ["Quorvane.Engine.Assets.Entries"] = Registry,
        ["Quorvane.Engine.Channel.Setters"] = Cache,
        ["Quorvane.Engine.CopyPlan.Plans"] = Cache,
        ["Quorvane.Engine.GameSession.Numbering"] = Sessions,
        ["Quorvane.Engine.GameSession.OfFlow"] = Sessions,
        ["Quorvane.Engine.Http.Client"] = OneHost,
        ["Quorvane.Engine.Mesh.Quad"] = MadeOnce,
        ["Quorvane.Engine.MeshesAhead.Guard"] = Guard,
        ["Quorvane.Engine.MeshesAhead.Waiting"] = OneHost,
        ["Quorvane.Engine.Messages.Handlers"] = Cache,
        ["Quorvane.Engine.ModelRenderer.Plain"] = MadeOnce,
        ["Quorvane.Engine.Preferences.Invariant"] = MadeOnce,
        ["Quorvane.Engine.QuadRenderer.Plain"] = MadeOnce,
        ["Quorvane.Engine.Shader.Published"] = Registry,
        ["Quorvane.Engine.SoundMixer.Gate"] = Guard,
        ["Quorvane.Engine.Stage.Scenes"] = Registry,
        ["Quorvane.Engine.Texture.White"] = MadeOnce,
        ["Quorvane.Engine.Ticker.Hooks"] = MadeOnce,
        ["Quorvane.Engine.Ticker.Overrides"] = Cache,
        ["Quorvane.Material.TilingNames"] = Cache,
        ["Quorvane.Toolkit.AtlasSprite.Solid"] = MadeOnce,
        ["Quorvane.Toolkit.Font.LazyCondensedBold"] = MadeOnce,
        ["Quorvane.Toolkit.Font.LazyRegular"] = MadeOnce,
        ["Quorvane.Toolkit.Font.LazySemiBold"] = MadeOnce,
        ["Vantrel.GameServices.ApplicationBase.__log"] = OneLog,
        ["Vantrel.GameServices.GlobalContextBase.__log"] = OneLog,
        ["Vantrel.GameServices.GlobalContextManager.__logManagerLock"] = Guard,
        ["Vantrel.GameServices.ReflectionExtensions.PlatformKeys"] = Table,
    };

    /// <summary>
    /// One type stands for each assembly to be searched, and which type it is makes no difference.
    /// An assembly that isn't listed here is not searched, so a new one with game code has to be
    /// added. The test assembly is left out, so its own static tables need no entry.
    /// </summary>
    static readonly Assembly[] Game =
    [
        typeof(GameSession).Assembly,
        typeof(WidgetTools).Assembly,
        typeof(Quorvane.Client.Core.Scene).Assembly,
        typeof(Quorvane.Content.Materials).Assembly,
        typeof(Quorvane.Desktop.Launcher).Assembly,
    ];

    /// <summary>
    /// It fails in both directions: for a holder without an entry and for an entry without a
    /// holder. A renamed field, for example, shows up twice in the message, under its new name as
    /// unlisted and under its old name as gone.
    /// </summary>
    [Fact]
    public void Every_static_holder_of_changeable_state_is_kept_in_the_session_or_named_with_why_every_game_shares_it()
    {
        // Made into a list because it is read three times below, and each reading would otherwise
        // repeat the whole search.
        var found = Game.SelectMany(Holders).ToList();

        // Both sides are sorted since reflection gives the fields in no order that the table could
        // follow. The comparison is one for one, so leftovers on either side make it fail.
        Assert.True(
            found.Order().SequenceEqual(Shared.Keys.Order()),
            $"""
            Keep these in the game's session (a SessionLocal), or name why every game shares them:
            {string.Join("\n", found.Except(Shared.Keys).Order())}
            No longer there, so no longer named:
            {string.Join("\n", Shared.Keys.Except(found).Order())}
            """
        );
    }

    /// <summary>
    /// Tries the rule on fields whose right answer is known, one for each way through Changeable.
    /// If the rule is altered, this test shows which kind of field is now judged differently, while
    /// the test above only shows names of game members.
    /// </summary>
    [Fact]
    public void A_held_list_array_object_or_settable_record_is_found_and_a_value_a_text_a_frozen_record_or_a_session_local_is_not()
    {
        // The test assembly has other holders too, such as the Shared table of this class, so the
        // names are cut down to those of Planted. Ordinal sorting fixes the order whatever the
        // culture of the machine, and the expected names must be kept in that order.
        Assert.Equal(
            [
                "Quorvane.Tests.SharedHoldersTests+Planted.Buttons",
                "Quorvane.Tests.SharedHoldersTests+Planted.Canvas",
                "Quorvane.Tests.SharedHoldersTests+Planted.Empty",
                "Quorvane.Tests.SharedHoldersTests+Planted.Live",
                "Quorvane.Tests.SharedHoldersTests+Planted.Named",
            ],
            Holders(typeof(Planted).Assembly).Where(name => name.Contains("+Planted.")).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// Every static read-only field, by the member it stands for, that holds an object other than a text, a delegate
    /// or a session's value: what it holds may change while the field stays.
    /// </summary>
    static IEnumerable<string> Holders(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
        )
        where field.IsInitOnly && HoldsChangeable(field.FieldType)
        select $"{type.FullName}.{MemberOf(field.Name)}";

    /// <summary>
    /// Whether an object of the type can change: an array or a collection that can be written, or an object with a
    /// field that can be set, or that holds such an object. A text, a delegate, a value, a pattern, a session's value
    /// and an object whose every field is read-only and holds nothing that changes (a record of values, a frozen table
    /// of them) can't. Of a type that isn't sealed, only what it declares is known.
    /// </summary>
    static bool HoldsChangeable(Type held) => Changeable(held, []);

    /// <summary>
    /// The set keeps the types already entered in one walk, and HoldsChangeable starts each walk
    /// with an empty one. A type met again answers false, which ends the recursion for types that
    /// refer to themselves: a node whose only field is a read-only link to another node comes out
    /// as unchangeable. No changeable type is missed by this, because the first true answer is
    /// passed straight up and ends the walk.
    /// </summary>
    static bool Changeable(Type held, HashSet<Type> seen)
    {
        // These are settled by their kind, without a look at their fields. They have to come
        // before the namespace check below, which would otherwise report a string, a Type or a
        // Regex as changeable. A generic parameter turns up when a generic type has a field of
        // type T, about which nothing is known. The type is added to the set last, so only types
        // that need a closer look are remembered.
        if (
            held.IsValueType
            || held == typeof(string)
            || held == typeof(Type)
            || held == typeof(System.Text.RegularExpressions.Regex)
            || typeof(Delegate).IsAssignableFrom(held)
            || held.IsGenericParameter
            || !seen.Add(held)
        )
            return false;
        // An array's elements can be replaced whatever their type, and a field declared as object
        // may hold anything.
        if (held.IsArray || held == typeof(object))
            return true;
        // GetGenericTypeDefinition throws for a type that isn't generic, so this has to be asked
        // first.
        if (held.IsGenericType)
        {
            // The field has a closed type such as SessionLocal<List<int>>, which equals no entry
            // of the comparisons below. Its open definition, SessionLocal<>, does.
            var kind = held.GetGenericTypeDefinition();
            // The argument is deliberately not looked at: a SessionLocal of a list passes even
            // though the list can change, because each session has its own.
            if (kind == typeof(SessionLocal<>) || kind == typeof(SessionEvent<>))
                return false;
            // What these hold can't be changed through them; what they hold may.
            if (
                kind.Namespace is "System.Collections.Frozen" or "System.Collections.Immutable"
                || ReadOnlyViews.Contains(kind)
            )
                return held.GetGenericArguments().Any(argument => Changeable(argument, seen));
        }
        // An interface or an abstract class doesn't tell what object stands behind it, and a
        // framework class is taken as changeable without a look at its private fields, so
        // List<int> ends here. The frozen collections and read-only views would end here as well
        // if the branch above had not already answered for them. A type outside any namespace has
        // a null Namespace, which counts as not being the framework's.
        if (
            held.IsInterface
            || held.IsAbstract
            || held.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
        )
            return true;
        // Reflection on a derived type leaves out the private fields of its base types, so each
        // level is asked for its own. A property with a setter is caught through its backing
        // field, which isn't read-only. A read-only field still counts if its own type can change,
        // so one list deep inside is enough.
        for (var type = held; type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(Instance))
                if (!field.IsInitOnly || Changeable(field.FieldType, seen))
                    return true;
        // Reached when every field at every level is read-only and of an unchangeable type, as
        // with a record of numbers and texts. A class without instance fields ends here too.
        return false;
    }

    /// <summary>
    /// Non-public fields have to be included because the backing fields of automatic properties are
    /// private. DeclaredOnly keeps each step of the walk through the base types to the fields of
    /// that level.
    /// </summary>
    const BindingFlags Instance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A field declared as one of these is judged by its type arguments: IReadOnlyList&lt;int&gt;
    /// passes, while IReadOnlyList&lt;Slot&gt; is found because a Slot can be set. For a dictionary
    /// both the key and the value count, and a Lazy is judged by what it makes. The entries are
    /// open definitions, as that is what they are compared with.
    /// </summary>
    static readonly Type[] ReadOnlyViews =
    [
        typeof(IEnumerable<>),
        typeof(IReadOnlyCollection<>),
        typeof(IReadOnlyList<>),
        typeof(IReadOnlySet<>),
        typeof(IReadOnlyDictionary<,>),
        typeof(Lazy<>),
    ];

    /// <summary>
    /// The field behind an automatic property named Empty is called &lt;Empty&gt;k__BackingField.
    /// The closing bracket is at index 6, so the range 1 to 6 gives Empty. A name without that
    /// ending gives -1 and is returned as it stands, as is the name of an ordinary field.
    /// </summary>
    static string MemberOf(string field) =>
        field.StartsWith('<') && field.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
            ? field[1..end]
            : field;

    /// <summary>
    /// Each member is one case for the rule, and the test above names those that must be found. A
    /// member added here that the rule finds must be added to that list as well.
    /// </summary>
    static class Planted
    {
#pragma warning disable CS0169, CS0414 // only their existence is looked at
        /// <summary>
        /// Found: a list is a framework class that is neither frozen nor a read-only view.
        /// </summary>
        static readonly List<int> Live = [];
        /// <summary>
        /// Found as an array, although its elements are plain numbers.
        /// </summary>
        static readonly int[] Buttons = [1];
        /// <summary>
        /// Found because object says nothing of what it holds. It also shows that a property
        /// without a setter is reached through its read-only backing field and reported by the
        /// property's name.
        /// </summary>
        static object Canvas { get; } = new();
        /// <summary>
        /// Not found, although the list inside can change: the session local is recognised before
        /// its argument would be looked at.
        /// </summary>
        static readonly SessionLocal<List<int>> Kept = new(() => []);
        static readonly string Name = "";
        /// <summary>
        /// Not found, since any delegate type is passed over.
        /// </summary>
        static readonly Action Told = () => { };
        /// <summary>
        /// Not found, as a struct counts as a value.
        /// </summary>
        static readonly Vector2 Place = default;
        /// <summary>
        /// Found through the settable field inside Slot, though the property itself can't be set
        /// again.
        /// </summary>
        static Slot Empty { get; } = new(0);
        /// <summary>
        /// Not found: both fields of the record are read-only, and a number and a text can't
        /// change.
        /// </summary>
        static readonly Look Plain = new(1, "plain");
        /// <summary>
        /// Not found: the table is frozen, and neither its keys of type int nor its values of type
        /// Look can change.
        /// </summary>
        static readonly FrozenDictionary<int, Look> Looks = new Dictionary<int, Look>().ToFrozenDictionary();
        /// <summary>
        /// Found, in contrast to the table above: the set is fixed, but the Slot in it can still be
        /// altered.
        /// </summary>
        static readonly FrozenSet<Slot> Named = new[] { new Slot(1) }.ToFrozenSet();
#pragma warning restore CS0169, CS0414
    }

    /// <summary>
    /// Stands for a class of the game's own, outside the framework's namespaces, so that the walk
    /// over the fields is what decides.
    /// </summary>
    sealed class Slot(long cooldownEnd)
    {
        /// <summary>
        /// The setter is what matters here. Without it the backing field would be read-only, and
        /// Empty and Named would no longer be found.
        /// </summary>
        public long CooldownEnd { get; set; } = cooldownEnd;
    }

    /// <summary>
    /// The properties of a positional record class are init-only, with read-only backing fields, so
    /// the walk finds nothing that can be set.
    /// </summary>
    sealed record Look(int Size, string Name);
}
