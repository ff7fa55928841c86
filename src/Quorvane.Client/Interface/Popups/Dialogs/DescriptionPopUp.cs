/*
 * Fills the shared description window: Show opens it by name, writes both labels and scrolls back
 * to the start. Opening runs EnableHook, which blanks the labels, so the texts have to be written
 * after showPopUp returns.
 */
namespace Quorvane.Client.Interface;

/// <summary>A title over a description that scrolls.</summary>
public class DescriptionPopUp : Behaviour
{
    [Wired]
    public ScrollView DraggablePanel = null!;

    [Wired]
    public LabelWidget Title = null!;

    [Wired]
    public LabelWidget Description = null!;

    /// <summary>The popup, while it is active.</summary>
    public static DescriptionPopUp? Instance
    {
        get => InSession<DescriptionPopUp?>.Value;
        private set => InSession<DescriptionPopUp?>.Value = value;
    }

    public static void Show(string? title, string? description)
    {
        // No popup comes back while the manager is not ready or when the name is unknown; the call
        // then does nothing.
        if (PopUpController.Instance.showPopUp("Tutorial/DescriptionPopup")?.Get<DescriptionPopUp>() is not { } popup)
            return;

        popup.Title.Text = title ?? "";
        popup.Description.Text = description ?? "";
        popup.DraggablePanel.ResetPosition();
    }

    public void OnReadyClicked() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        Instance = this;
        Title.Text = Description.Text = "";
    }

    protected override void DisableHook() => Instance = null;
}
