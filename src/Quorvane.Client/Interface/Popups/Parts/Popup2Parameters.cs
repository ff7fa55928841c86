namespace Quorvane.Client.Interface;

/// <summary>A popup that is opened with two typed values.</summary>
public class Popup2Parameters<A, B> : UnboundPopup
{
    public static SceneObject? ShowPopup2Parameters(string path, A a, B b)
    {
        var view = PopUpController.Instance.showPopUp(path)?.Get<Popup2Parameters<A, B>>();
        view?.DataHasChanged(a, b);
        return view?.SceneObject;
    }

    public virtual void DataHasChanged(A a, B b) { }
}
