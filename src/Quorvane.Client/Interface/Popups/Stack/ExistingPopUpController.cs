/*
 * Keeps the popup objects that already exist in lists, one per registration key, and finds them by
 * object name. PopUpController registers objects here and opens them through the inherited
 * OpenPopUp, which pushes on both its stack and this one. Close takes the popup off this stack
 * only, so the manager has to remove its own entry. Destroyed objects are dropped before a lookup
 * or a registration.
 */
namespace Quorvane.Client.Interface;

/// <summary>The popups that exist as scene objects: those placed in a scene and those already made from templates.</summary>
public class ExistingPopUpController : BasePopUpController
{
    readonly OrderedDictionary<string, List<SceneObject>> _map = [];

    /// <summary>
    /// Keys are searched in the order in which they were added, and within a key the newest object
    /// of that name wins.
    /// </summary>
    public override SceneObject? GetPopUpByName(string name)
    {
        DropDestroyed();
        return _map
            .Values.Select(popups => popups.FindLast(popup => popup.Name == name))
            .FirstOrDefault(popup => popup is not null);
    }

    public override bool IsPopUpExistByName(string name) => GetPopUpByName(name) is not null;

    public override void UnloadPopUps()
    {
        DropDestroyed();
        // Copied before the map is cleared, since the loop below still needs the objects and their
        // disable hooks may call back into this class.
        List<SceneObject> popups = [.. _map.Values.SelectMany(registered => registered)];
        _map.Clear();
        ClearStack();
        foreach (var popup in popups)
        {
            popup.SetActive(false);
            popup.Destroy();
        }
    }

    public void CloseAllPopupsIfPopupIsInStack(string name)
    {
        if (GetPopUpByName(name) is { } popup && _popUpStack.Contains(popup))
            PopUpController.Instance.closeAllPopups();
    }

    public void RegisterPopUp(IEnumerable<SceneObject> popups, string key)
    {
        DropDestroyed();
        if (!_map.TryGetValue(key, out var registered))
            _map[key] = registered = [];

        foreach (var popup in popups)
        {
            // Names are unique within one key only; the same name may stand under another key.
            if (registered.Exists(known => known.Name == popup.Name))
                DebugLog.Warning($"PopUp {popup.Name}exist in map");
            else
                registered.Add(popup);
        }
        registered.ForEach(MoveUnderInterfaceRoot);
    }

    public void UnRegisterPopUp(string key) => _map.Remove(key);

    public void UnregisterByName(string name) => RemoveAll(popup => !popup.Exists() || popup.Name == name);

    public void AddToMapByKey(SceneObject popup, string key)
    {
        if (_map.TryGetValue(key, out var registered) && !registered.Exists(known => known.Name == key))
            registered.Add(popup);
    }

    public void ClearStack() => _popUpStack.Clear();

    /// <summary>
    /// The bottom popup, at index 0, and one not on the stack, at -1, both give null.
    /// </summary>
    public SceneObject? GetPreviousPopup(SceneObject popup) =>
        _popUpStack.LastIndexOf(popup) is > 0 and var index ? _popUpStack[index - 1] : null;

    /// <summary>Closes a popup wherever it stands in the stack.</summary>
    internal void Close(SceneObject popup)
    {
        _popUpStack.RemoveAll(entry => !entry.Exists());
        if (_popUpStack.LastIndexOf(popup) is >= 0 and var index)
            _popUpStack.RemoveAt(index);
        popup.SetActive(false);
    }

    void DropDestroyed() => RemoveAll(popup => !popup.Exists());

    void RemoveAll(Predicate<SceneObject> match)
    {
        foreach (var popups in _map.Values)
            popups.RemoveAll(match);
    }
}
