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

    static string _longitude = "0";
    static string _latitude = "0";
    static string _asterType = nameof(BasesConfig.BaseType.SECONDARY_1);
    static int _hexesToShow;
    static int _selectedHex;
    static float _hexSize = 0.05f;
    static string _playerNameInput = "";
    static long _baseId;

    /// <summary>The number of sectors marked each frame; none at first.</summary>
    public static int HexesToShow
    {
        get => _hexesToShow;
        set => _hexesToShow = value;
    }

    public static void DrawOort(DebugPanel panel, float width, float height)
    {
        if (ImmediateGui.Button("SetFakeMarket"))
            AppService.TradeService.TradeFakeSet(BaseView2.ShownBaseId);
        if (ImmediateGui.Button("Get diplomacy with captains or other nubes"))
            OortService.instance.OortGetData();

        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("longitude ");
        _longitude = ImmediateGui.TextField(_longitude, 80);
        ImmediateGui.Label("latitude ");
        _latitude = ImmediateGui.TextField(_latitude, 80);
        ImmediateGui.Label("trit in ai ");
        BasePage.Trit = DebugPanel.NumericTextField(BasePage.Trit, 80);
        if (ImmediateGui.Button("TeleportBase"))
            OortService.instance.TeleportBase(Location()).AddResponder(new Responder(onTeleportBaseResponse));
        if (ImmediateGui.Button("Create AI"))
            OortService.instance.CreateAI(Location(), BasePage.Trit);
        _asterType = ImmediateGui.TextField(_asterType, 160);
        if (ImmediateGui.Button("Create empty"))
            CreateEmptyAsteroid(Location(), _asterType);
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
        _hexesToShow = DebugPanel.NumericTextField(_hexesToShow, 60);
        ImmediateGui.Label("selected ind ");
        _selectedHex = DebugPanel.NumericTextField(_selectedHex, 60);
        ImmediateGui.Label("draw size ");
        _hexSize = DebugPanel.NumericTextField(_hexSize, 60);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        if (ImmediateGui.Button("log radar"))
            Quorvane.Engine.DebugLog.Info(BaseView2.ShownBase?.Starbase?.RadarData2?.ToJson() ?? "");
        ImmediateGui.Label("name ");
        _playerNameInput = ImmediateGui.TextField(_playerNameInput, 160);
        ImmediateGui.Label("base ");
        _baseId = DebugPanel.NumericTextField(_baseId, 100);
        if (ImmediateGui.Button("get actual base state"))
            AppService.RadarService.RadarGetActualBasesState(
                BaseView2.ShownBaseId,
                _baseId,
                DiplomacyService.GetPlayerTypeFromName(_playerNameInput),
                _playerNameInput
            );
        ImmediateGui.EndHorizontal();
    }

    /// <summary>The typed place; a text that is no number counts as 0.</summary>
    public static BaseLocationInfo Location() => new(Degrees(_longitude), Degrees(_latitude));

    public static void SetLocation(string longitude, string latitude) =>
        (_longitude, _latitude) = (longitude, latitude);

    static float Degrees(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) ? degrees : 0;

    /// <summary>An empty asteroid of the named base type; a name that is no base type sends nothing.</summary>
    public static bool CreateEmptyAsteroid(BaseLocationInfo location, string baseType)
    {
        if (!Enum.TryParse<BasesConfig.BaseType>(baseType, out var type) || !Enum.IsDefined(type))
            return false;
        var request = new CommandData(ServerCommand.CreateEmptyAsteroid);
        request.SetFloat("lat", location.latitude);
        request.SetFloat("lng", location.longitude);
        request.SetInt("type", (int)type);
        DebugPanel.NetworkCommandsProcessorSendToServer(request);
        return true;
    }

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
        if (_hexesToShow <= 0 || BaseView2.ShownBase is not { } shown)
            return;
        for (var sector = 0; sector < _hexesToShow; sector++)
        {
            var centre = GeometryUtils.GetRadarHexCenter(shown.Location, sector);
            var point = GeometryUtils.getSphereLocation(centre, MarkSphereRadius);
            DebugPanel.DrawCross(point, _hexSize, sector == _selectedHex ? Selected : Other, 0);
        }
    }

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_longitude, _latitude, _asterType) = ("0", "0", nameof(BasesConfig.BaseType.SECONDARY_1));
        (_hexesToShow, _selectedHex, _hexSize) = (0, 0, 0.05f);
        (_playerNameInput, _baseId) = ("", 0);
    }
}
