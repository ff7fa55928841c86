/*
 * Draws the star map tools of the debug overlay and sends their requests. DrawOort copies the
 * typed values into the session fields and, on a click, acts on them at once; Location turns the
 * two coordinate texts into a place for the teleport and creation buttons. Teleports answer
 * through onTeleportBaseResponse, which loads the bases from the response. DrawOortGeometry is a
 * separate drawing step that uses the sector count, selection and size typed in DrawOort.
 * ResetPanelState puts the fields back to their first values.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's star map page for game masters: moves the shown base, creates an alien's or an empty asteroid at a
/// typed place, refreshes what the cloud and the radar know, and marks the radar's sectors around the shown base.
/// </summary>
public static class OortPage
{
    const float MarkSphereRadius = 15;

    static readonly Color Selected = Color.White;
    static readonly Color Other = Color.Gray;

    /// <summary>
    /// Coordinates are kept as text and parsed only when a place is needed, so a half-typed "-" or
    /// "12." is not rewritten while the operator types. The first values of these fields are
    /// repeated in ResetPanelState and must be changed in both places.
    /// </summary>
    static readonly SessionLocal<string> _longitude = new(() => "0");
    static readonly SessionLocal<string> _latitude = new(() => "0");
    /// <summary>
    /// The base type is free text and is checked only in CreateEmptyAsteroid; nameof ties the
    /// default to the enum member, so a rename cannot leave it stale.
    /// </summary>
    static readonly SessionLocal<string> _asterType = new(() => nameof(BasesConfig.BaseType.SECONDARY_1));
    static readonly SessionLocal<int> _hexesToShow = new();
    static readonly SessionLocal<int> _selectedHex = new();
    static readonly SessionLocal<float> _hexSize = new(() => 0.05f);
    static readonly SessionLocal<string> _playerNameInput = new(() => "");
    static readonly SessionLocal<long> _baseId = new();

    /// <summary>The number of sectors marked each frame; none at first.</summary>
    public static int HexesToShow
    {
        get => _hexesToShow.Value;
        set => _hexesToShow.Value = value;
    }

    public static void DrawOort(DebugPanel panel, float width, float height)
    {
        if (ImmediateGui.Button("SetFakeMarket"))
            AppService.TradeService.TradeFakeSet(BaseView2.ShownBaseId);
        if (ImmediateGui.Button("Get diplomacy with captains or other nubes"))
            OortService.instance.OortGetData();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("longitude ");
        _longitude.Value = ImmediateGui.TextField(_longitude.Value, 80);
        ImmediateGui.Label("latitude ");
        _latitude.Value = ImmediateGui.TextField(_latitude.Value, 80);
        ImmediateGui.Label("trit in ai ");
        // The amount belongs to BasePage and is shared with it: an edit here changes it there, and
        // this page's reset leaves it alone.
        BasePage.Trit = DebugPanel.NumericTextField(BasePage.Trit, 80);
        // The coordinate fields are drawn before this button, so a click uses the text as it
        // stands in the same pass.
        if (ImmediateGui.Button("TeleportBase"))
            OortService.instance.TeleportBase(Location()).AddResponder(new Responder(onTeleportBaseResponse));
        if (ImmediateGui.Button("Create AI"))
            OortService.instance.CreateAI(Location(), BasePage.Trit);
        _asterType.Value = ImmediateGui.TextField(_asterType.Value, 160);
        if (ImmediateGui.Button("Create empty"))
            CreateEmptyAsteroid(Location(), _asterType.Value);
        ImmediateGui.EndHorizontal();

        if (ImmediateGui.Button("Update radar multiplayer content (asteroids etc)"))
            OortController2.SendUpdateRadarMultiplayerContent(BaseView2.ShownBaseId, null);
        if (ImmediateGui.Button("TeleportToNebula"))
            OortService.instance.TeleportToNebula().AddResponder(new Responder(onTeleportBaseResponse));
        if (ImmediateGui.Button("TeleportToTradeStation"))
            OortService.instance.TeleportToTradeStation().AddResponder(new Responder(onTeleportBaseResponse));
        if (ImmediateGui.Button("Update nebulas & trade stations"))
            OortService.instance.OortGetObjects();
        if (ImmediateGui.Button("Learn asteroid movement"))
            LearnAsteroidMovement();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("sector indexes ");
        // One number steers the marking: 0 or less turns it off, and 7 marks sectors 0 to 6. It is
        // the value behind HexesToShow, so code that sets the property also changes this field.
        _hexesToShow.Value = DebugPanel.NumericTextField(_hexesToShow.Value, 60);
        ImmediateGui.Label("selected ind ");
        _selectedHex.Value = DebugPanel.NumericTextField(_selectedHex.Value, 60);
        ImmediateGui.Label("draw size ");
        _hexSize.Value = DebugPanel.NumericTextField(_hexSize.Value, 60);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        // Each step to the radar data may be null, in which case an empty line is logged.
        if (ImmediateGui.Button("log radar"))
            Quorvane.Engine.DebugLog.Info(BaseView2.ShownBase?.Starbase?.RadarData2?.ToJson() ?? "");
        ImmediateGui.Label("name ");
        _playerNameInput.Value = ImmediateGui.TextField(_playerNameInput.Value, 160);
        ImmediateGui.Label("base ");
        _baseId.Value = DebugPanel.NumericTextField(_baseId.Value, 100);
        // The player's type is worked out from the typed name, so the name must belong to the
        // owner of the typed base id for the request to fit together.
        if (ImmediateGui.Button("get actual base state"))
            AppService.RadarService.RadarGetActualBasesState(
                BaseView2.ShownBaseId,
                _baseId.Value,
                DiplomacyService.GetPlayerTypeFromName(_playerNameInput.Value),
                _playerNameInput.Value
            );
        ImmediateGui.EndHorizontal();
    }

    /// <summary>The typed place; a text that is no number counts as 0.</summary>
    public static BaseLocationInfo Location() => new(Degrees(_longitude.Value), Degrees(_latitude.Value));

    /// <summary>
    /// Takes texts, not numbers, because they go straight into the input fields; they are checked
    /// only when Location parses them.
    /// </summary>
    public static void SetLocation(string longitude, string latitude) =>
        (_longitude.Value, _latitude.Value) = (longitude, latitude);

    /// <summary>
    /// The invariant culture makes the point the decimal sign on any machine: "12.5" gives 12.5,
    /// while "12,5" fails to parse and gives 0, as does an empty field.
    /// </summary>
    static float Degrees(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) ? degrees : 0;

    /// <summary>An empty asteroid of the named base type; a name that is no base type sends nothing.</summary>
    public static bool CreateEmptyAsteroid(BaseLocationInfo location, string baseType)
    {
        // TryParse also accepts digits, even for a value that the enum lacks, so IsDefined is
        // needed to reject those. Names are matched with their case: "secondary_1" is refused,
        // "SECONDARY_1" passes.
        if (!Enum.TryParse<BasesConfig.BaseType>(baseType, out var type) || !Enum.IsDefined(type))
            return false;
        var request = new CommandData(ServerCommand.CreateEmptyAsteroid);
        request.SetFloat("lat", location.latitude);
        request.SetFloat("lng", location.longitude);
        // The type travels as the enum's number, not its name, so renumbering the enum would
        // change what is asked for.
        request.SetInt("type", (int)type);
        DebugPanel.NetworkCommandsProcessorSendToServer(request);
        return true;
    }

    /// <summary>
    /// The science's name comes from the configuration, so the button follows a change there, but
    /// the category and level 1 are fixed here and must fit that science.
    /// </summary>
    static void LearnAsteroidMovement()
    {
        var name = OortCloudConfig.Instance.scienceRequirementForAsteroidMovement.name;
        var request = new CommandData(ServerCommand.SetScience);
        request.SetString("category", "PROTECTION");
        request.SetString("name", name);
        request.SetInt("level", 1);
        DebugPanel.NetworkCommandsProcessorSendToServer(request);
    }

    static void onTeleportBaseResponse(Response response) => AppService.BaseService.LoadBaseDatas(response);

    /// <summary>Marks the first sectors of the shown base's radar for this frame, the selected one white.</summary>
    public static void DrawOortGeometry()
    {
        // Without a shown base there is no centre to count sectors from, so nothing is marked.
        if (_hexesToShow.Value <= 0 || BaseView2.ShownBase is not { } shown)
            return;
        for (var sector = 0; sector < _hexesToShow.Value; sector++)
        {
            // Sectors are numbered from 0 around the base's location, and each centre is then
            // placed on the sphere. With 7 sectors and 3 selected, sector 3 is white and the other
            // six are gray; a selection of 9 leaves all seven gray.
            var centre = GeometryUtils.GetRadarHexCenter(shown.Location, sector);
            var point = GeometryUtils.getSphereLocation(centre, MarkSphereRadius);
            DebugPanel.DrawCross(point, _hexSize.Value, sector == _selectedHex.Value ? Selected : Other, 0);
        }
    }

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_longitude.Value, _latitude.Value, _asterType.Value) = ("0", "0", nameof(BasesConfig.BaseType.SECONDARY_1));
        (_hexesToShow.Value, _selectedHex.Value, _hexSize.Value) = (0, 0, 0.05f);
        (_playerNameInput.Value, _baseId.Value) = ("", 0);
    }
}
