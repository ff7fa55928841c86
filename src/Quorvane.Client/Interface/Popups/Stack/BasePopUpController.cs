using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A source of popup objects, with its own record of those that it opened.</summary>
public abstract class BasePopUpController : BaseBehaviour
{
    protected readonly List<SceneObject> _popUpStack = [];

    public abstract SceneObject? GetPopUpByName(string name);

    public abstract bool IsPopUpExistByName(string name);

    public abstract void UnloadPopUps();

    public virtual string? CheckClosePopUp(string name) => null;

    /// <summary>Activates the named popup and pushes it on <paramref name="popUpStack"/>, unless it is on top already.</summary>
    public virtual SceneObject? OpenPopUp(string name, List<SceneObject> popUpStack, object?[]? args)
    {
        if (_popUpStack.LastOrDefault().OrNull() is { } top && top.Name == name)
            return top;
        if (GetPopUpByName(name) is not { } popup)
            return null;

        MoveUnderInterfaceRoot(popup);

        // Stacked before its hooks run, so that a wait that it starts when enabled lies above it and not below.
        popUpStack.Add(popup);
        _popUpStack.Add(popup);
        popup.SetActive(true);
        return popup;
    }

    /// <summary>Closes the top popup if it has this name.</summary>
    public virtual bool ClosePopUp(string name)
    {
        if (_popUpStack is not [.., var top] || (top.Exists() && top.Name != name))
            return false;

        _popUpStack.RemoveAt(_popUpStack.Count - 1);
        SceneObjectUtils.setActive(top, false);
        return top.Exists();
    }

    protected static void MoveUnderInterfaceRoot(SceneObject popup)
    {
        if (PopUpController.GetLastActiveUIRoot() is { } root && popup.Transform.Parent != root.Transform)
            popup.Transform.SetParent(root.Transform, keepWorldPose: false);
    }
}
