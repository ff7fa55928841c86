namespace Quorvane.Client.Generals;

/// <summary>One switch of the captain choice: lit for the chosen captain, a press chooses its own.</summary>
public class CaptainSelectionView : Behaviour
{
    Action<int>? _onCapActivatePressed;
    int _ind;

    [Wired]
    internal SceneObject _activeParent = null!,
        _notActiveParent = null!;

    public bool Active => _activeParent.IsActive;

    public void UpdateView(bool active, int index, Action<int> onCapActivatePressed)
    {
        (_ind, _onCapActivatePressed) = (index, onCapActivatePressed);
        _activeParent.SetActive(active);
        _notActiveParent.SetActive(!active);
    }

    public void OnClick() => _onCapActivatePressed?.Invoke(_ind);
}
