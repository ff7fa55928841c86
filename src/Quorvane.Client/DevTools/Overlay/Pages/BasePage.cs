/*
 * Draws the overlay's base and science pages and turns their buttons into server commands.
 * DebugPanel calls Prepare on its first frame to fill the name lists, and OverlayPages then calls
 * DrawBase or DrawScience on each pass while that page is shown. Typed texts and chosen indices
 * live in session-held fields between passes, since the widgets only take a value and return the
 * edited one. Most buttons go through Send; cards go through AddCard, which also looks at the
 * answer.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's page of the shown base: a game master sets its resources, adds cards and resets the account's data;
/// every role may reload the generals and the bases. The science page beside it sets sciences.
/// </summary>
public static class BasePage
{
    const long RichQuantity = 100000000;

    /// <summary>
    /// The selected index of the resource grid points into this array, and Prepare builds the
    /// captions from it in the same order. The last entry, Unknown, means that the name typed
    /// beside the grid decides.
    /// </summary>
    static readonly EntityType[] ResourceTypes =
    [
        EntityType.Minerals,
        EntityType.Worker,
        EntityType.Spy,
        EntityType.Pilot,
        EntityType.Minibot,
        EntityType.Microchip,
        EntityType.Deuterium,
        EntityType.Tritium,
        EntityType.Credits,
        EntityType.Surprise,
        EntityType.Unknown,
    ];

    /// <summary>
    /// Indexed by the card toolbar, whose captions Prepare makes from this array in the same order.
    /// </summary>
    static readonly EntityType[] CardTypes =
    [
        EntityType.Artifact,
        EntityType.Improve,
        EntityType.Contract,
        EntityType.Officer,
        EntityType.QuestCard,
        EntityType.Boss,
    ];

    static readonly EntityType[] ReachTypes =
    [
        EntityType.Worker,
        EntityType.Pilot,
        EntityType.Spy,
        EntityType.Minerals,
        EntityType.Microchip,
        EntityType.Minibot,
        EntityType.Credits,
        EntityType.Deuterium,
    ];

    /// <summary>
    /// Empty until Prepare runs, as are the card captions below.
    /// </summary>
    static readonly SessionLocal<string[]> _resourceNames = new(() => []);
    static readonly SessionLocal<string[]> _cardsToAdd = new(() => []);
    static readonly SessionLocal<int> _selectedResource = new();
    static readonly SessionLocal<string> _selectedResourceName = new(() => "");
    static readonly SessionLocal<string> _resourceCountText = new(() => "");
    static readonly SessionLocal<int> _cardInd = new();
    static readonly SessionLocal<string> _cardName = new(() => "");
    static readonly SessionLocal<int> _cardBossLevel = new(() => 1);
    static readonly SessionLocal<string> _category = new(() => "");
    static readonly SessionLocal<string> _scienceName = new(() => "");
    static readonly SessionLocal<int> _level = new(() => 1);

    /// <summary>The boss card's tritium, which the star map page shares.</summary>
    static readonly SessionLocal<int> TritHeld = new(() => 1);
    /// <summary>
    /// An int, though AddCard takes the tritium as a long; it is widened in the call.
    /// </summary>
    public static int Trit
    {
        get => TritHeld.Value;
        set => TritHeld.Value = value;
    }

    /// <summary>Builds the names that the page offers, when the overlay starts.</summary>
    public static void Prepare()
    {
        _resourceNames.Value = [.. ResourceTypes.Select(Entity.EntityTypeToName)];
        _cardsToAdd.Value = [.. CardTypes.Select(Entity.EntityTypeToName)];
    }

    /// <summary>
    /// The parameters are not used; they are there to fit the draw delegate of OverlayPage. The tab
    /// is open to every role, so the role is checked here, and a new button for game masters only
    /// has to stand under that check.
    /// </summary>
    public static void DrawBase(DebugPanel panel, float width, float height)
    {
        var gameMaster = DebugPanel.ClientRoleNotLess(ClientRoleType.GAME_MASTER);
        if (gameMaster)
        {
            SetResourceQuantity();
            UpdateAddingCards();
        }
        ImmediateGui.Space(25);
        if (gameMaster)
        {
            ImmediateGui.BeginHorizontal();
            if (ImmediateGui.Button("Clear account info"))
            {
                // Popups are closed before the request goes out. When the server sends
                // EraseUserdata back, the handler that DebugPanel registered raises
                // OnClearAccount.
                PopUpController.Instance.closeAllPopups();
                PopUpController.Instance.closePopup();
                Send(new CommandData(ServerCommand.EraseUserdata));
            }
            if (ImmediateGui.Button("Set Fake Data"))
                Send(new CommandData(ServerCommand.SetFakeData));
            ImmediateGui.EndHorizontal();
        }
        if (ImmediateGui.Button("Load General List"))
            Send(new CommandData(ServerCommand.GetGenerals));
        if (gameMaster)
        {
            ImmediateGui.BeginHorizontal();
            if (ImmediateGui.Button("Set Fake Data for Publishers"))
                Send(new CommandData(ServerCommand.SetFakeDataForPublishers));
            if (ImmediateGui.Button("Set new Base"))
                Send(new CommandData(ServerCommand.SetNewBase));
            ImmediateGui.EndHorizontal();
        }
        if (ImmediateGui.Button("Load Base Data"))
            Send(new CommandData(ServerCommand.LoadBasesData));
        if (ImmediateGui.Button("sync"))
            SyncCommand.SendUpdateEverything();
        if (gameMaster && ImmediateGui.Button("Add days for seeing daily bonus"))
            Send(new CommandData(ServerCommand.DailyBonusReactivate).With(MessageField.Day, 1));
    }

    /// <summary>The request that sets a resource of the shown base, or none for a quantity that is no number.</summary>
    public static CommandData? SetResourcesRequest(EntityType chosen, string typedName, string quantity)
    {
        // Takes whole numbers with an optional sign and spaces around them: " -5 " gives -5, while
        // an empty text, "1,000" or "2.5" gives no request. The range is not checked here.
        if (!long.TryParse(quantity, CultureInfo.InvariantCulture, out var count))
            return null;
        // The typed name counts only when Unknown is chosen; with Minerals chosen, whatever stands
        // in the name field is ignored.
        var type = chosen == EntityType.Unknown ? Entity.NameToEntityType(typedName) : chosen;
        return ResourceRequest(type, count);
    }

    static CommandData ResourceRequest(EntityType type, long count)
    {
        var request = new CommandData(ServerCommand.SetResources);
        request.SetInt("type", (int)type);
        request.SetLong("quantity", count);
        // The base is read when the request is built, so the command concerns the base shown at
        // the click.
        request.SetLong("baseId", BaseView2.ShownBaseId);
        return request;
    }

    static void SetResourceQuantity()
    {
        ImmediateGui.BeginHorizontal();
        // As many columns as names puts the whole grid on one line.
        _selectedResource.Value = ImmediateGui.SelectionGrid(
            _selectedResource.Value,
            _resourceNames.Value,
            _resourceNames.Value.Length
        );
        _selectedResourceName.Value = ImmediateGui.TextField(_selectedResourceName.Value, 140);
        ImmediateGui.EndHorizontal();
        _resourceCountText.Value = ImmediateGui.TextField(_resourceCountText.Value, 200);
        ImmediateGui.BeginHorizontal();
        // The request is built only on a click, and a quantity that does not parse sends nothing.
        if (
            ImmediateGui.Button("Set Resource")
            && SetResourcesRequest(
                ResourceTypes[_selectedResource.Value],
                _selectedResourceName.Value,
                _resourceCountText.Value
            )
                is { } request
        )
            Send(request);
        if (ImmediateGui.Button("Make me reach"))
        {
            // One request for each type, so a click sends eight commands, each with a quantity of
            // 100000000; the typed quantity plays no part.
            foreach (var type in ReachTypes)
                Send(ResourceRequest(type, RichQuantity));
        }
        if (ImmediateGui.Button("Add all weapons"))
        {
            foreach (var type in Entity.ReturnAllEntityTypeByCategory(EntityCategory.Shell))
                Send(ResourceRequest(type, 1000));
        }
        ImmediateGui.EndHorizontal();
    }

    static void UpdateAddingCards()
    {
        ImmediateGui.BeginHorizontal();
        _cardInd.Value = ImmediateGui.Toolbar(_cardInd.Value, _cardsToAdd.Value);
        // Read after the toolbar, so a click changes the fields drawn beside it in the same pass.
        var selectedType = CardTypes[_cardInd.Value];
        if (selectedType == EntityType.Boss)
        {
            ImmediateGui.Label("level");
            _cardBossLevel.Value = DebugPanel.NumericTextField(_cardBossLevel.Value, 60);
            ImmediateGui.Label("trit");
            Trit = DebugPanel.NumericTextField(Trit, 80);
        }
        else
        {
            ImmediateGui.Label("name");
            _cardName.Value = ImmediateGui.TextField(_cardName.Value, 200);
        }
        // Both the name and the boss values are passed; AddCard sends only those that fit the
        // type.
        if (ImmediateGui.Button("Add card"))
            AddCard(selectedType, _cardName.Value, _cardBossLevel.Value, Trit);
        if (ImmediateGui.Button("Add all cards"))
            AddAllCards();
        ImmediateGui.EndHorizontal();
    }

    /// <summary>Asks for one card of every configured artifact, then officer, then improve.</summary>
    public static void AddAllCards()
    {
        // The -1 values are fillers, as level and tritium are sent for a boss only. Each card is a
        // request of its own: 3 artifacts, 2 officers and 4 improves make 9 commands.
        foreach (var artifact in ArtifactConfigInfo.Instances)
            AddCard(EntityType.Artifact, artifact.name, -1, -1);
        foreach (var officer in OfficerConfigInfo.Instances)
            AddCard(EntityType.Officer, officer.name, -1, -1);
        foreach (var improve in ImproveConfigInfo.Instances)
            AddCard(EntityType.Improve, improve.name, -1, -1);
    }

    /// <summary>Asks for a card of a kind; a boss card is made by level and tritium, any other by name.</summary>
    public static void AddCard(EntityType type, string name, int level, long tritium)
    {
        var request = new CommandData(ServerCommand.DebugAddCard);
        request.SetInt("type", (int)type);
        if (type == EntityType.Boss)
        {
            request.SetInt("level", level);
            request.SetLong("tritium", tritium);
        }
        else
            request.SetString("name", name);
        // Goes straight to the processor with a callback that shows an error from the answer. The
        // command recorder that Send informs does not hear of it.
        NetworkCommandsProcessor.SendToServer(
            request,
            (SendToServerResponseDelegate)((answer, _) => NetworkCommandsProcessor.ShowErrorIfExists(answer))
        );
    }

    /// <summary>
    /// Checks no role itself; the tab is offered from GAME_MASTER up by its entry in OverlayPages.
    /// </summary>
    public static void DrawScience(DebugPanel panel, float width, float height)
    {
        ImmediateGui.Space(10);
        if (ImmediateGui.Button("Learn current science"))
            Send(new CommandData(ServerCommand.FinishLearningCurrScience));
        ImmediateGui.BeginHorizontal();
        _category.Value = ImmediateGui.TextField(_category.Value, 160);
        _scienceName.Value = ImmediateGui.TextField(_scienceName.Value, 200);
        _level.Value = DebugPanel.NumericTextField(_level.Value, 60);
        if (ImmediateGui.Button("Set Science"))
        {
            // Category, name and level go out as typed, without a check that such a science
            // exists.
            var request = new CommandData(ServerCommand.SetScience);
            request.SetString("category", _category.Value);
            request.SetString("name", _scienceName.Value);
            request.SetInt("level", _level.Value);
            Send(request);
        }
        ImmediateGui.EndHorizontal();
    }

    /// <summary>
    /// Goes through the overlay's own way to the server, so the recorder hears of the command
    /// first. No callback is given, so nothing here reacts to the answer.
    /// </summary>
    static void Send(CommandData request) => DebugPanel.NetworkCommandsProcessorSendToServer(request);
}
