using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>One of the player's own bases among the relations. It answers from the live base model and ignores writes.</summary>
public class DiplomacyOwnBaseInfo : DiplomacyBaseInfo
{
    readonly StarBaseInfoAdapter _starbase;

    public DiplomacyOwnBaseInfo(long id)
        : base(id)
    {
        _starbase = new StarBaseInfoAdapter(id, Player.Id);
        index = BaseModel.Index;
    }

    public IReadonlyBaseModel BaseModel => Player.GetBaseModel(id)!;

    public override BaseType Type
    {
        get => BaseModel.Type;
        set { }
    }

    public override BaseLocationInfo? locationInfo
    {
        get => new(BaseModel.Location.Longitude, BaseModel.Location.Latitude);
        set { }
    }

    public override string name
    {
        get => BaseModel.Name;
        set => base.name = value;
    }

    public override StarBaseInfo? starBase
    {
        get => _starbase;
        set { }
    }

    public override MovementStorage? movementStorage
    {
        get =>
            new(
                Movement.CurrSpeed != 0 ? MovementType.NORMAL : MovementType.DRIFT,
                Movement.CurrBearing,
                Movement.CurrSpeed,
                null
            );
        set { }
    }

    public override DiplomacyRelationInfo? relationship
    {
        get => DiplomacyService.instance.getRelation(Player.Name, PlayerType.USER);
        set { }
    }

    public override List<LordInfo> lords
    {
        get => [.. Player.OwnLords.Where(lord => lord.position.BaseId == id)];
        set { }
    }

    public override BaseLocationInfo ShownLocationInfo => locationInfo!;
    public override bool IsOwn => true;
    public override bool RadarCanBeShown =>
        _starbase.enabled && _starbase.RadarRadius > 0 && !Registered<IStudiedSciences>.Current.IsOwnNube;
    public override IReadonlyMovementModel Movement => BaseModel.Movement;
    public override long PlayerId => Player.Id;
    public override int spies => BaseModel.EntitiesCountOnBase(EntityType.Spy);
    public override ObtainedAccessLevel AccessLevel => ObtainedAccessLevel.FULL_CONTROLL;
    public override int CannonsCount => _starbase.cannonCount;

    static PlayerModel Player => PlayerModel.CurrPlayer!;

    public override void ApplyCommandData(CommandData? data) { }

    public override void setSpies(int count) { }

    public override List<LordInfo> GetCapsOnBase() =>
        [.. lords, .. Player.AlliedLordsArray.Where(lord => lord.position.SupportingBaseId == id)];
}
