/*
 * Runs the tutorial's small widgets in a WidgetRig, where time moves only as the test calls Run,
 * so that a fade can be measured part of the way. Objects are switched on and off to trigger the
 * activation callbacks that these helpers rely on.
 */
using Quorvane.Client.Quests;

namespace Quorvane.Tests;

/// <summary>The tutorial's small helpers: the fading background, the open-close reports and the name popup.</summary>
public sealed class TutorialHelperTests
{
    [Fact]
    public void A_background_fades_in_from_nothing_to_its_own_alpha_and_gets_it_back_when_switched_off()
    {
        using var rig = new WidgetRig();
        var holder = new SceneObject("back");
        // The holder is kept inactive until the alpha of 0.5 is set, as BackAnim takes that value
        // as the target of its fade.
        holder.SetActive(false);
        var widget = WidgetRig.Box(holder);
        widget.Alpha = 0.5f;
        var fade = widget.SceneObject.Add<BackAnim>();
        holder.SetActive(true);
        rig.Run(0.02f);
        Assert.InRange(widget.Alpha, 0, 0.1f);
        // About 0.26 seconds in, the alpha must still be on its way; the next half second brings
        // it to 0.5.
        rig.Run(0.24f);
        Assert.InRange(widget.Alpha, 0.2f, 0.35f);
        rig.Run(0.5f);
        Assert.Equal(0.5f, widget.Alpha, 3);

        holder.SetActive(false);
        holder.SetActive(true);
        rig.Run(0.02f);
        Assert.True(widget.Alpha < 0.1f);
        // Switching off the component alone, in the middle of a fade, must restore 0.5 at once,
        // without another Run.
        fade.Enabled = false;
        Assert.Equal(0.5f, widget.Alpha, 3);
    }

    [Fact]
    public void Open_close_handlers_run_once_at_the_next_opening_or_closing_while_the_events_go_on()
    {
        using var rig = new WidgetRig();
        var handler = new SceneObject("armory").Add<TutorialOpenCloseHandler>();
        var heard = new List<string>();
        handler.OnOpened += () => heard.Add("opened");
        handler.SubscribeOnOpen(() => heard.Add("once open"));
        handler.SubscribeOnClose(() => heard.Add("once closed"));

        handler.SceneObject.SetActive(false);
        handler.SceneObject.SetActive(true);
        Assert.True(handler.IsOpened);
        handler.SceneObject.SetActive(false);
        handler.SceneObject.SetActive(true);

        // The first closing gives "once closed", the first opening "opened" and then "once open";
        // the second round gives only "opened", as the one-time handlers are used up.
        Assert.Equal(["once closed", "opened", "once open", "opened"], heard);
    }

    [Fact]
    public void The_name_popup_leads_on_only_once_it_has_shown_the_player_s_name()
    {
        using var rig = new WidgetRig();
        var popup = new SceneObject("name").Add<TutorialQuorvaneNamePopup>();
        popup.QuorvaneName = popup.SceneObject.AddChild("label").Add<LabelWidget>();
        int closed = 0;
        TutorialQuorvaneNamePopup.OnChangeAsteroidClosed += () => closed++;
        rig.Run();
        // One Run is too short for the name to be shown, so this click must neither raise the
        // closing event nor mark the name as shown.
        popup.NextClicked();
        Assert.Equal((0, false), (closed, popup.IsNameShowed));
    }
}
