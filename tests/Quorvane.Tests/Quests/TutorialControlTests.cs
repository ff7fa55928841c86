/*
 * Checks which tutorial controls are registered and when parts gated by the tutorial show up. Both
 * tests build their controls with Create and watch them through models that are shared statically,
 * each inside an EngineRig of its own.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Quests;

namespace Quorvane.Tests;

public class TutorialControlTests
{
    [Fact]
    public void OnlyOneControlOfAnIdAndNameIsRegistered()
    {
        using var engine = new EngineRig();
        var model = TutorialControlsModel.Instance;
        var first = Create<TutorialButtonControl>(control => control.Id = 5);
        var second = Create<TutorialButtonControl>(control => control.Id = 5);
        Assert.Same(first, Assert.Single(model.ActiveControls));
        Assert.Null(model.GetControl(5, "X"));

        List<string?> pressed = [];
        model.OnButtonPressedEvent += (_, name) => pressed.Add(name);
        // The second control shares id 5 and the unset name with the first, so its click is not
        // reported until a name of its own gets it registered.
        second.SceneObject.Send("OnClick");
        second.Name = "X";
        second.SceneObject.Send("OnClick");
        Assert.Equal(["X"], pressed);

        // The clash now runs the other way: the first control takes a name already held and drops
        // out itself.
        first.Name = "X";
        Assert.Same(second, Assert.Single(model.ActiveControls));
    }

    [Fact]
    public void GatedPartsWaitForTheTutorial()
    {
        using var engine = new EngineRig();
        new SceneObject("Main loop").Add<MainLoopInstance>();
        AppGlobalVariables.TutorialEnabled = true;
        var button = Create<TutorialHideableControl>(control => control.HideableName = "SHOP");
        // Destroying one of two controls with the same name must leave the other under the model's
        // control.
        Create<TutorialHideableControl>(control => control.HideableName = "SHOP").SceneObject.DestroyNow();
        Assert.False(button.SceneObject.IsActive);
        TutorialHideableButtonsModel.AddUnblockedButton("SHOP", fromTutorial: false);
        Assert.True(button.SceneObject.IsActive);

        // Set before the control exists, this state wins over its _shownByDefault until the
        // default is asked for again.
        TutorialHideableButtonsModel.SetShowableShown("ARROW", false);
        var arrow = Create<TutorialShowableControl>(control =>
            (control.ShowableName, control._shownByDefault) = ("ARROW", true)
        );
        Assert.True(arrow.IsHidden);
        TutorialHideableButtonsModel.SetShowableDefaultState("ARROW");
        Assert.False(arrow.IsHidden);
    }

    static T Create<T>(Action<T> fill)
        where T : Behaviour, new()
    {
        var owner = new SceneObject(typeof(T).Name);
        // The owner stays inactive until fill has run, so the control is first activated with its
        // id or name in place.
        owner.SetActive(false);
        var control = owner.Add<T>();
        fill(control);
        owner.SetActive(true);
        return control;
    }
}
