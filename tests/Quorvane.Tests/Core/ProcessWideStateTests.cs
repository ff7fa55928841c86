/*
 * Searches the game's assemblies by reflection for static fields that can be assigned again, and
 * compares their names with the table ProcessWide in both directions. ChangeableStatics walks the
 * types of one assembly and MemberOf turns a field's name into that of the member it belongs to,
 * so the table can use the names seen in the source. A planted class proves that the search finds
 * each kind of member, and another test checks that a registration lasts and can't be replaced.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Quorvane.Client.Core;

namespace Quorvane.Tests;

/// <summary>
/// The game's state lives in its session, so that two games in one process each have their own. What every game of a
/// process shares is named here with the reason it may: a new static that can change is either kept in the session or
/// named, and one that is gone leaves the list.
/// </summary>
public class ProcessWideStateTests
{
    /// <summary>
    /// These reasons are written for people. The test compares the table's keys alone, so choosing
    /// the reason that holds is up to whoever adds an entry.
    /// </summary>
    const string Wiring = "wired once by the start-up as the assembly loads: the same hook for every game";
    const string Registry =
        "what the start-up registers a feature to answer for the layers below: the same for every game";
    /// <summary>
    /// A static with a value for each thread is still a static field to reflection, so it needs an
    /// entry as well.
    /// </summary>
    const string ThreadScratch = "a scratch buffer of one thread, empty between uses";
    /// <summary>
    /// Members with this reason are listed although their values stay the same, because the search
    /// goes by the field's modifiers and can't tell whether anything assigns it again.
    /// </summary>
    const string MadeOnce =
        "made once from code or the game's own resources, and never changed: the same for every game";
    const string OneHost = "the process's own machine: one allocator, renderer or system dialog a process";
    const string HostHook = "set once by the host or the content as they start: the same for every game";

    /// <summary>
    /// A key is the type's full name as reflection gives it, a dot and the member's name. A nested
    /// type follows a plus sign, as in AppService+BaseService, and a generic one ends in a backtick
    /// and its number of type parameters, so Registered`1 stands for all its closed types at once.
    /// The indexer form overwrites without complaint: a key written twice keeps the later reason.
    /// </summary>
    static readonly Dictionary<string, string> ProcessWide = new()
    {
        ["Quorvane.Client.Battle.ShipBase.OnShipShootSent"] = Wiring,
        ["Quorvane.Client.Config.ConfigZipLoader.LoadFailed"] = Wiring,
        ["Quorvane.Client.Core.AppUtils.OnLogout"] = Wiring,
        ["Quorvane.Client.Core.BaseUIStrategy.BaseSelected"] = Wiring,
        ["Quorvane.Client.Core.BaseUIStrategy.NotificationsBarIn"] = Wiring,
        ["Quorvane.Client.Core.ClientInterface.Current"] = Registry,
        ["Quorvane.Client.Core.DLC.OnCreated"] = Wiring,
        ["Quorvane.Client.Core.DeveloperOverlay.Current"] = Registry,
        ["Quorvane.Client.Core.GameController.FeaturesTick"] = Wiring,
        ["Quorvane.Client.Core.GlobalClassesUpdater.BindingsTick"] = Wiring,
        ["Quorvane.Client.Core.GlobalClassesUpdater.ConfigurationReloaded"] = Wiring,
        ["Quorvane.Client.Core.GlobalClassesUpdater.InterfaceServicesStarted"] = Wiring,
        ["Quorvane.Client.Core.GlobalClassesUpdater.ServicesDestroyed"] = Wiring,
        ["Quorvane.Client.Core.GlobalClassesUpdater.ServicesStarted"] = Wiring,
        ["Quorvane.Client.Core.MainLoopInstance.AfterBasesTick"] = Wiring,
        ["Quorvane.Client.Core.MainLoopInstance.Created"] = Wiring,
        ["Quorvane.Client.Core.MainLoopInstance.LoggedInTick"] = Wiring,
        ["Quorvane.Client.Core.QualityResourcesController.QualityUpdated"] = Wiring,
        ["Quorvane.Client.Core.Registered`1._current"] = Registry,
        ["Quorvane.Client.Core.Scene.Loader"] = Wiring,
        ["Quorvane.Client.Core.Scene.OnSwitchBegun"] = Wiring,
        ["Quorvane.Client.Core.Scene.OnTidyUp"] = Wiring,
        ["Quorvane.Client.Core.SettingsController.AtlasesReloading"] = Wiring,
        ["Quorvane.Client.Core.SettingsController.ResourcesReloading"] = Wiring,
        ["Quorvane.Client.Core.SoundController.AdvisorNotificationSource"] = Wiring,
        ["Quorvane.Client.Diplomacy.EspionagePopUpObserver.OtherBaseChosen"] = Wiring,
        ["Quorvane.Client.Diplomacy.RelationshipItemObserver.ChosenOnMap"] = Wiring,
        ["Quorvane.Client.Domain.BasesDataReader.Applied"] = Wiring,
        ["Quorvane.Client.Domain.BasesDataReader.Applying"] = Wiring,
        ["Quorvane.Client.Domain.Buffable._spareApplied"] = ThreadScratch,
        ["Quorvane.Client.Domain.LordInfo.EquipmentChanged"] = Wiring,
        ["Quorvane.Client.Domain.PlayerModel.GuildChanged"] = Wiring,
        ["Quorvane.Client.Domain.PlayerModelDeserializer.BuffsReceived"] = Wiring,
        ["Quorvane.Client.Domain.PlayerModelDeserializer.FractionReceived"] = Wiring,
        ["Quorvane.Client.Domain.PlayerModelDeserializer.ShopReceived"] = Wiring,
        ["Quorvane.Client.Domain.ShownSelection.Showing"] = Wiring,
        ["Quorvane.Client.Generals.CaptainView.ShownProfilePlayer"] = Wiring,
        ["Quorvane.Client.Interface.PicturesDownloadManager.FailedPicture"] = Wiring,
        ["Quorvane.Client.Interface.UINotificationController.InternalControllersStarting"] = Wiring,
        ["Quorvane.Client.Net.AppService+BaseService.PreSpoil"] = Wiring,
        ["Quorvane.Client.Net.BattleSession.Current"] = Registry,
        ["Quorvane.Client.Net.GeneralEventNotificationHandler.PassedToHub"] = Wiring,
        ["Quorvane.Client.Net.NetworkCommandsProcessor.PremiumServiceCreated"] = Wiring,
        ["Quorvane.Client.Net.NotificationManager.UnionOfferReceived"] = Wiring,
        ["Quorvane.Client.Net.SharedKeys._ofThread"] = ThreadScratch,
        ["Quorvane.Client.Net.SyncCommand.BaseReceived"] = Wiring,
        ["Quorvane.Client.Net.SyncCommand.BuffsReceived"] = Wiring,
        ["Quorvane.Client.Net.SyncCommand.ClanReceived"] = Wiring,
        ["Quorvane.Client.Net.SyncCommand.FractionReceived"] = Wiring,
        ["Quorvane.Client.Net.SyncCommand.GeneralsReceived"] = Wiring,
        ["Quorvane.Client.Quests.EventsQuestsView.OnAdvisorFilterChanged"] = Wiring,
        ["Quorvane.Client.Quests.QuestsController.AwardWon"] = Wiring,
        ["Quorvane.Client.Social.EventService.EventSinceLoginAdded"] = Wiring,
        ["Quorvane.Client.Social.EventsController.ShownWindow"] = Wiring,
        ["Quorvane.Client.Social.MailController.LetterArrived"] = Wiring,
        ["Quorvane.Client.Social.MailController.LetterRead"] = Wiring,
        ["Quorvane.Client.UI.ControlPanel.WikiOpened"] = Wiring,
        ["Quorvane.Content.CannonModels.Wreck"] = MadeOnce,
        ["Quorvane.Content.CellGrid.CellShape"] = MadeOnce,
        ["Quorvane.Content.EffectTextures.Beam"] = MadeOnce,
        ["Quorvane.Content.EffectTextures.Dot"] = MadeOnce,
        ["Quorvane.Content.EffectTextures.Puff"] = MadeOnce,
        ["Quorvane.Content.EffectTextures.Ring"] = MadeOnce,
        ["Quorvane.Content.Emoticons.Style"] = MadeOnce,
        ["Quorvane.Content.Materials.Beam"] = MadeOnce,
        ["Quorvane.Content.Materials.Rock"] = MadeOnce,
        ["Quorvane.Content.Materials.Shockwave"] = MadeOnce,
        ["Quorvane.Content.Materials.Smoke"] = MadeOnce,
        ["Quorvane.Content.Materials.SoftSpark"] = MadeOnce,
        ["Quorvane.Content.Materials.Spark"] = MadeOnce,
        ["Quorvane.Content.ModelPictures._pictures"] = MadeOnce,
        ["Quorvane.Content.ScaffoldingModels.Material"] = MadeOnce,
        ["Quorvane.Content.ShowcaseCameras.Ship"] = MadeOnce,
        ["Quorvane.Content.SiteEffects.CellLight"] = MadeOnce,
        ["Quorvane.Content.SiteEffects.Shade"] = MadeOnce,
        ["Quorvane.Content.SpaceSky.Nebula"] = MadeOnce,
        ["Quorvane.Content.Warmup._started"] = MadeOnce,
        ["Quorvane.Desktop.Launcher._contentAhead"] = MadeOnce,
        ["Quorvane.Desktop.Launcher._contentRegistered"] = MadeOnce,
        ["Quorvane.Desktop.NativeHeap._tuned"] = OneHost,
        ["Quorvane.Desktop.VertexChunks._numberOf"] = OneHost,
        ["Quorvane.Desktop.VertexChunks._scenesAtLetGo"] = OneHost,
        ["Quorvane.Desktop.VertexChunks._scenesEntered"] = OneHost,
        ["Quorvane.Desktop.WindowHost+PendingPick._lastId"] = OneHost,
        ["Quorvane.Engine.GameSession._ofProcess"] = "the sessions themselves",
        ["Quorvane.Engine.GameSession._perFlow"] = "the sessions themselves",
        ["Quorvane.Engine.GameSession._slotsTaken"] = "the sessions themselves",
        ["Quorvane.Engine.MeshesAhead._preparing"] = HostHook,
        ["Quorvane.Engine.MeshesAhead._preparingSky"] = HostHook,
        ["Quorvane.Engine.QuadList.Filling"] = HostHook,
        ["Quorvane.Engine.Runtime.InputArrived"] = HostHook,
        ["Quorvane.Engine.Templates.Built"] = HostHook,
    };

    /// <summary>
    /// One type stands for each assembly to be searched, and naming it makes sure that the assembly
    /// is loaded. The statics of an assembly that isn't given here are not looked at, and an entry
    /// for one of them would be reported as gone.
    /// </summary>
    static readonly Assembly[] Game =
    [
        typeof(GameSession).Assembly,
        typeof(Quorvane.Toolkit.WidgetTools).Assembly,
        typeof(Quorvane.Client.Core.Scene).Assembly,
        typeof(Quorvane.Content.Materials).Assembly,
        typeof(Quorvane.Desktop.Launcher).Assembly,
    ];

    [Fact]
    public void Every_static_that_can_change_is_kept_in_the_session_or_named_with_why_every_game_shares_it()
    {
        // A set, so that a name found twice counts once and the look-ups below stay quick.
        var found = Game.SelectMany(ChangeableStatics).ToHashSet();

        // A new static that can be assigned lands here until it is moved to the session, made
        // read-only or given an entry.
        var unnamed = found.Where(name => !ProcessWide.ContainsKey(name)).Order().ToList();
        // An entry lands here when its member has been removed, has become read-only or has a new
        // name. A renamed static therefore shows up twice, the old name here and the new one among
        // the unnamed.
        var gone = ProcessWide.Keys.Where(name => !found.Contains(name)).Order().ToList();

        // Both lists are reported together, so that a rename can be understood from one failure.
        Assert.True(
            unnamed.Count == 0 && gone.Count == 0,
            "Keep these in the game's session (a SessionLocal or a SessionEvent), or name why every game shares them:\n"
                + string.Join("\n", unnamed)
                + $"\nNo longer there, so no longer named:\n{string.Join("\n", gone)}"
        );
    }

    [Fact]
    public void A_feature_registered_once_keeps_answering_for_every_game_and_a_second_registration_is_refused()
    {
        // Each closed generic type has statics of its own, so registering a Seam doesn't touch the
        // registration of any real feature. It does last as long as the process, so another test
        // that registers a Seam would be refused.
        var first = new Seam();
        Registered<Seam>.Register(first);
        // Registering the same object again is accepted. What is refused below is a different one.
        Registered<Seam>.Register(first);

        Assert.Throws<InvalidOperationException>(() => Registered<Seam>.Register(new Seam()));
        // The refused registration must also have left the first one in place.
        Assert.Same(first, Registered<Seam>.Current);
    }

    [Fact]
    public void A_field_an_automatic_property_and_an_event_that_can_change_are_each_found_by_their_name()
    {
        // Fixed and Named are missing because a read-only field and a constant can't be assigned
        // again. Ordinal order puts the capitals before the underscore, so _last comes at the end.
        // The filter leaves out the other statics of the test assembly.
        Assert.Equal(
            [
                "Quorvane.Tests.ProcessWideStateTests+Planted.Changed",
                "Quorvane.Tests.ProcessWideStateTests+Planted.Count",
                "Quorvane.Tests.ProcessWideStateTests+Planted._last",
            ],
            ChangeableStatics(typeof(Planted).Assembly)
                .Where(name => name.Contains("+Planted."))
                .Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// Every static field that isn't read-only, by the member it stands for: a field, an automatic property or an
    /// event. The compiler's own caches of lambdas are no state.
    /// </summary>
    static IEnumerable<string> ChangeableStatics(Assembly assembly)
    {
        // Takes in private fields, since the fields behind automatic properties and events are
        // private. DeclaredOnly keeps each field with the type that declares it.
        const BindingFlags Declared =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            // Passes over types that the compiler makes, such as the holders of cached lambdas.
            // They are known by their attribute or by a name that starts with an angle bracket,
            // which no name in C# source can do.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<'))
                continue;
            // A constant is literal and a readonly field is init-only, and both are passed over.
            // The field is judged and not the object in it, so a readonly field counts as
            // unchangeable whatever it refers to.
            foreach (var field in type.GetFields(Declared))
                if (!field.IsLiteral && !field.IsInitOnly)
                    yield return $"{type.FullName}.{MemberOf(field.Name)}";
        }
    }

    /// <summary>
    /// An automatic property keeps its value in a field named like &lt;Count&gt;k__BackingField.
    /// There the closing bracket is at index 6, so the slice from 1 to 6 gives "Count". Other
    /// names, such as _last, come back as they are, and so does that of an event declared without
    /// accessors, whose field has the event's own name.
    /// </summary>
    static string MemberOf(string field) =>
        field.StartsWith('<') && field.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
            ? field[1..end]
            : field;

    /// <summary>
    /// Private to these tests, so that no other code can register one and upset the test above.
    /// </summary>
    sealed class Seam;

    /// <summary>
    /// Holds one member of each kind that the search must report and two that it must not. The test
    /// assembly isn't among those in Game, so these need no entry in the table.
    /// </summary>
    static class Planted
    {
#pragma warning disable CS0169, CS0067, CS0414 // only their existence is looked at
        static int _last;
        /// <summary>
        /// The one case here where the field's name differs from the member's, and so the one that
        /// tests the slice in MemberOf.
        /// </summary>
        public static int Count { get; set; }
        public static event Action? Changed;
        /// <summary>
        /// This field and the constant below it are the counterexamples: if either were reported,
        /// the exact list expected above would no longer match.
        /// </summary>
        static readonly int Fixed = 1;
        const int Named = 2;
#pragma warning restore CS0169, CS0067, CS0414
    }
}
