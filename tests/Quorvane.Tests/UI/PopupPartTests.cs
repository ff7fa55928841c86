/*
 * Checks the parts around popups: dialog counting, the darkened background, the fading tooltip,
 * the strategy that shows or hides buttons, and the filter for expected server errors. The scene
 * tests each build their objects inside an EngineRig and step it by frames where an effect needs
 * time. Dialog, UICustomTooltip and AppGlobalVariables are used through static members, so their
 * state is shared beyond a single object and those tests are marked as isolated. The error filter
 * is a plain function of command and code and needs no rig.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class PopupPartTests
{
    [IsolatedFact]
    public void DialogsAreCountedOnceAndEveryWayOfClosingUncountsThem()
    {
        using var rig = new EngineRig();
        var events = new List<string>();
        Dialog.DialogShown += (_, _) => events.Add("first");
        Dialog.AllDialogsClosed += (_, _) => events.Add("last");
        var info = new SceneObject().Add<UIInfoWindow>();
        var other = new SceneObject().Add<Dialog>();

        info.Show();
        // Showing an open dialog again must not raise the count, or one close could never bring it
        // back to zero.
        info.Show();
        other.Show();
        Assert.Equal(2, Dialog.DialogCount);

        info.OnBackClick();
        // Destroying a dialog without closing it has to uncount it too. The events list holds one
        // "first" and one "last": DialogShown is raised when the first dialog opens, not for the
        // second, and AllDialogsClosed when the last one goes.
        other.SceneObject.DestroyNow();
        Assert.Equal(0, Dialog.DialogCount);
        Assert.Equal(["first", "last"], events);
    }

    [IsolatedFact]
    public void AWindowDarkensAndBlocksWhatLiesUnderItWhileItIsActive()
    {
        using var rig = new EngineRig();
        var root = new SceneObject("Root");
        var button = root.AddChild("Panel").Add<BoxCollider>();
        var darker = SceneObject.Dormant("Darker");
        darker.Add<SpriteWidget>();
        darker.Add<DarkerControl>();
        var window = root.AddChild("Window");
        window.Add<collider_disable>(added => added.Darker = darker);
        window.Add<collider_disable2>(added => added.disabledPanels = [button.SceneObject]);

        // The thirty frames give the darkening time to reach its final opacity of 0.52.
        rig.Frames(30);
        Assert.False(button.Enabled);
        Assert.Equal(0.52, root.GetInChildren<SpriteWidget>()!.Alpha, 0.001);

        window.SetActive(false);
        rig.Frames();
        Assert.True(button.Enabled);
        // The darkening sprite was found under the root while the window was active, so finding
        // none now means that it goes away with the window. The button must be released as well,
        // or it would stay blocked.
        Assert.Null(root.GetInChildren<SpriteWidget>());
    }

    [IsolatedFact]
    public void TheFadingTooltipStaysOnScreenAndFadesOutWithoutAText()
    {
        using var rig = new EngineRig();
        var root = new SceneObject("Root");
        var camera = root.AddChild("Camera")
            .Add<Camera>(added => (added.IsOrthographic, added.HalfHeight) = (true, 360));
        var window = root.AddChild("Tooltip");
        var back = window.AddChild("Back").Add<SpriteWidget>();
        var label = window.AddChild("Text").Add<LabelWidget>(added => added.Size = new Vector2(20));
        window.Add<UICustomTooltip>(added => (added.text, added.background, added.uiCamera) = (label, back, camera));
        // The pointer is put almost at the right edge, where a tooltip drawn to its right would
        // leave the screen.
        InputQueue.MoveMouse(new Vector2(1279, 300));
        rig.Frames(2);

        UICustomTooltip.Show("A rather long hint");
        rig.Frames(50);
        Assert.Equal(1, label.Alpha);
        // In a 1280 wide view centred on zero the right edge is at 640. The window's X is the left
        // side of the background, so X plus its width may just reach that edge.
        Assert.Equal(640, window.Transform.LocalPosition.X + back.Size.X, 1.5);

        UICustomTooltip.Show("");
        rig.Frames(50);
        Assert.Equal(0, label.Alpha);
    }

    [IsolatedFact]
    public void AStrategyWithoutButtonsHidesThoseItInheritsButNoCloseButton()
    {
        using var rig = new EngineRig();
        var panel = new SceneObject("Panel");
        var (hire, close) = (AddButton("Hire Button"), AddButton("btn close"));
        var oort = panel.AddChild("Oort").Add<WidgetListener>();
        // The objects are handed to the current strategy only. The ones set later must take them
        // over from it, since they are never given the panel directly.
        AppGlobalVariables.getUIStrategy.handleGeneralPanel(panel);
        AppGlobalVariables.getUIStrategy.handleNavigationButtons(oort, null, null, null);

        AppGlobalVariables.setUIStrategy = new WithoutButtons();
        // Both buttons are built alike except for their names, so it is the name that keeps "btn
        // close" visible.
        Assert.Equal((false, true, false), (hire.IsActive, close.IsActive, oort.SceneObject.IsActive));

        AppGlobalVariables.setUIStrategy = new BaseUIStrategy();
        Assert.True(hire.IsActive && oort.SceneObject.IsActive);

        SceneObject AddButton(string name)
        {
            var button = panel.AddChild(name);
            button.AddChild("Decoration").Add<SpriteWidget>().SpriteName = "btn-decor";
            return button;
        }
    }

    /// <summary>
    /// A code may be tied to one command, as BATTLE_NOT_FOUND is accepted for Shoot but not for
    /// LeaveBattle, or hold for commands in general, as NOT_ENOUGH_RESOURCES does. Matching is case
    /// sensitive, and a null code is not expected.
    /// </summary>
    [Theory]
    [InlineData(ServerCommand.Shoot, "BATTLE_NOT_FOUND", true)]
    [InlineData(ServerCommand.LeaveBattle, "BATTLE_NOT_FOUND", false)]
    [InlineData(ServerCommand.Login, "NOT_ENOUGH_RESOURCES", true)]
    [InlineData(ServerCommand.Login, "not_enough_resources", false)]
    [InlineData(ServerCommand.Login, "TIMEOUT_ERROR", false)]
    [InlineData(ServerCommand.Shoot, null, false)]
    public void AnErrorIsExpectedOfItsOwnCommandOrOfAny(ServerCommand command, string? error, bool isExpected) =>
        Assert.Equal(isExpected, ServerErrorMessagePopup.ServerExceptionIsAllowed(command, error));

    sealed class WithoutButtons : BaseUIStrategy
    {
        public override bool isShowButtons => false;
    }
}
