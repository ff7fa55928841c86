/*
 * Turns a delivered player name into the picture that an AvatarView shows. DataChanged takes the
 * player's kind out of the record and stores it before it hands over to the base class.
 * DataHasChanged then reads that stored kind to choose between the player's own avatar and the one
 * shared by aliens.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>Shows the avatar of the player whose name is passed down to it; all aliens share one.</summary>
public class AvatarObserver : BaseDataTypeObserverBehaviour<object>
{
    const string AlienUser = "1";

    /// <summary>Where the delivered record keeps the player's kind.</summary>
    internal string _playerTypeEventName = ".playerType";
    internal PlayerType _playerType = PlayerType.USER;

    [Wired(Optional = true)]
    internal AvatarView? _view;

    public override void Init()
    {
        if (_view == null)
            base.Init();
    }

    public override void DataChanged(string key, object? data)
    {
        // A record without a kind keeps the last one, and USER holds until some record brings
        // another.
        if (GetObjectByKey(data, _playerTypeEventName.WithoutLeadingDot()) is PlayerType type)
            _playerType = type;
        base.DataChanged(key, data);
    }

    public override void DataHasChanged(string key, object? data)
    {
        var playerName = $"{data}";
        // USER is also the starting value, so for it the name is looked up in diplomacy as well;
        // other kinds skip the lookup.
        var isAlien =
            _playerType == PlayerType.ALIEN
            || (_playerType == PlayerType.USER && DiplomacyService.instance.isAlienRelation(playerName));
        _view?.SetUser(isAlien ? AlienUser : playerName);
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        if (_data != null)
            DataHasChanged("", _data);
    }
}
