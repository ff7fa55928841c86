using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// A base filter checkbox of the map's panels: checked while the map's filter lets its flags through, and a player's
/// change goes to the map's actions as "OnFilterChange".
/// </summary>
public class OortFilterObserver : BaseDataTypeObserverBehaviour<FilterOortBasesFlags>
{
    const string ChangeMessage = nameof(OnFilterChange);

    internal List<FilterOortBasesFlags> _listenFlags = [];

    [Wired(Optional = true)]
    internal ToggleWidget? _checkbox;

    public IReadOnlyList<FilterOortBasesFlags> listenFlags => _listenFlags;

    public bool isChecked => (_checkbox ?? SceneObject.Get<ToggleWidget>())?.IsChecked ?? false;

    public override void Init()
    {
        _checkbox ??= SceneObject.Get<ToggleWidget>();
        base.Init();
        Listen(true);
    }

    public override void Dealloc()
    {
        Listen(false);
        _checkbox = null;
        base.Dealloc();
    }

    /// <summary>Every flag of the list must be let through, and All lets everything through.</summary>
    public static bool IsChecked(IReadOnlyList<FilterOortBasesFlags> listened, FilterOortBasesFlags flags) =>
        flags == FilterOortBasesFlags.All || listened.All(flag => (flags & flag) == flag);

    public override void DataHasChanged(string key, FilterOortBasesFlags data)
    {
        // The model sets the box; only the player's own change is sent on.
        Listen(false);
        _checkbox?.IsChecked = IsChecked(_listenFlags, data);
        Listen(true);
        base.DataHasChanged(key, data);
    }

    public void OnFilterChange(bool checkedNow) => AppFacade.UiSendMessageReceiver?.Send(ChangeMessage, this);

    void Listen(bool listening)
    {
        if (_checkbox is null)
            return;
        _checkbox.Receiver = listening ? SceneObject : null;
        _checkbox.Handler = listening ? ChangeMessage : null;
    }
}
