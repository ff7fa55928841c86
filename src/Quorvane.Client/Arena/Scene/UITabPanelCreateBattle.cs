using Quorvane.Client.Net;

namespace Quorvane.Client.Arena;

/// <summary>The panel that holds the arena's create button and tells whoever listens that it was pressed.</summary>
public class UITabPanelCreateBattle : Behaviour
{
    [Wired]
    internal WidgetListener _buttonCreate = null!;

    public event Action? onButtonCreate;

    /// <summary>Without a link to the server there is nothing to create, so the button is left unbound.</summary>
    protected override void FirstFrameHook()
    {
        if (NetworkClient.Instance.IsConnected)
            _buttonCreate.Clicked += OnButtonCreate;
    }

    public void OnButtonCreate(SceneObject sender) => onButtonCreate?.Invoke();

    protected override void DestroyHook()
    {
        if (_buttonCreate.Exists())
            _buttonCreate.Clicked -= OnButtonCreate;
    }
}
