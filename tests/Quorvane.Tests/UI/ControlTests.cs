/*
 * Tries the small window controls one by one on bare scene objects, without a game. WidgetRig
 * supplies the frames through Run and the helpers New and Box that make a control or a coloured
 * background. A test usually sets a control's fields in the callback of New or Add, runs the rig
 * so that the control starts, and then calls a handler or sends the event by name. What follows is
 * read from colours, active states and labels, often gathered in one tuple. Some checks are made
 * without another Run and so expect the effect at once.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public class ControlTests
{
    [IsolatedFact]
    public void A_group_reports_its_start_and_each_change_once_and_never_goes_empty()
    {
        using var rig = new WidgetRig();
        var group = new SceneObject("group");
        var reports = new List<string>();
        // Both toggles hang under the same parent with option set, which makes them one group. The
        // callback notes name and state, so the order of reports can be checked as well as their
        // number.
        UIToggle Member(string name, bool starts) =>
            group
                .AddChild(name)
                .Add<UIToggle>(toggle =>
                    (toggle.option, toggle.startsChecked, toggle.onStateChange) = (
                        true,
                        starts,
                        state => reports.Add($"{name} {state}")
                    )
                );
        var (first, second) = (Member("a", true), Member("b", false));
        rig.Run();

        // The first toggle is already on, so this click must change and report nothing, or the
        // group would be left empty. The next click switches a off before b comes on.
        first.OnClick();
        second.OnClick();

        Assert.Equal(["a True", "b False", "a False", "b True"], reports);
    }

    [IsolatedFact]
    public void A_check_animation_plays_both_ways_but_not_at_the_start_and_keeps_its_table_laid_out()
    {
        using var rig = new WidgetRig();
        var table = New<TableLayout>();
        var row = table.SceneObject.AddChild("row");
        var mark = row.AddChild("mark").Transform;
        // The clip scales the mark from 1 to 2 in 0.1 s, so the 0.3 s runs below let it finish in
        // either direction.
        var player = row.Add<ClipPlayer>(added =>
            added.Clips = [new MotionClip("grow").Scale("mark", Curve.Smooth((0, 1), (0.1f, 2)))]
        );
        row.Add<UITableUpdater>(updater => updater.Table = table);
        var box = row.Add<UICheckboxEx>(added => (added.checkAnimation, added.startsChecked) = (player, false));
        rig.Run();
        Assert.False(player.IsAnyPlaying);
        // Counting starts after the first run, so layouts made while the table starts are left
        // out.
        var layouts = 0;
        table.Repositioned += () => layouts++;

        box.OnClick();
        rig.Run(0.3f);
        Assert.Equal(2, mark.LocalScale.X);
        // The table is laid out while the clip plays. The upper bound shows that this stops with
        // the clip and does not go on for the whole 0.3 s.
        Assert.InRange(layouts, 4, 7);

        box.OnClick();
        rig.Run(0.3f);
        Assert.Equal(1, mark.LocalScale.X);
    }

    [IsolatedFact]
    public void Tabs_obey_their_guard_and_panels_share_objects()
    {
        using var rig = new WidgetRig();
        List<SceneObject> pages = [new("a"), new("b"), new("c")];
        // Positions count from 0, so the view opens on b. The guard refuses position 2, and the
        // refused choice must leave b open and not close all the pages.
        var tabs = New<TabButtonsView>(view => (view._tabs, view._activatedTabOnEnable) = (pages, 1));
        tabs.Init(ind => ind != 2);
        tabs.SetSelected(2);
        Assert.Equal([false, true, false], pages.Select(page => page.IsActive));

        var shared = new SceneObject("shared");
        // Buttons and panels match by position. The shared object belongs to the last two panels,
        // so it is off at the start and comes on with panel c.
        var control = New<UITabControl>(added =>
            (added._panels, added._tab_buttons, added._multiPanels) = (
                pages,
                pages.ConvertAll(_ => New<WidgetListener>()),
                [new() { OnPanelsVisible = pages[1..], ObjToEnable = shared }]
            )
        );
        rig.Run();
        Assert.False(shared.IsActive);

        control._tab_buttons[2].SceneObject.Send("OnClick");
        Assert.Equal((2, true, true), (control.SelectedTabInd, pages[2].IsActive, shared.IsActive));
    }

    [IsolatedFact]
    public void Sections_show_hover_and_selection_and_only_one_stays_open()
    {
        using var rig = new WidgetRig();
        List<SceneObject> sections = [new("a"), new("b")];
        var backs = sections.ConvertAll(section => Box(section));
        var toggles = sections.ConvertAll(section => section.Add<UIToggle>(toggle => toggle.startsChecked = false));
        New<TabColorSelection>(tabs =>
            (tabs._unicalListSections, tabs._checked_color, tabs._unchecked_color, tabs._hover_color) = (
                sections,
                Color.Green,
                Color.Gray,
                Color.Blue
            )
        );
        // Painting and closing are done by two separate components that share the list of
        // sections; the one above colours the backgrounds and this one switches the other toggles
        // off.
        New<UnicalUIToggleSectionBehaviour1>(list => list._unicalListSections = sections);
        rig.Run();

        sections[1].Send("OnHover", true);
        // The first section has the selected colour from the start although both toggles begin
        // unchecked. Hovering colours the second without taking the selection from the first.
        Assert.Equal([Color.Green, Color.Blue], backs.Select(back => back.Color));

        sections[0].Send("OnClick");
        sections[1].Send("OnClick");
        // The pointer has been on b since the hover above. When it leaves after the click, b must
        // take the selected green and not fall back to grey.
        sections[1].Send("OnHover", false);
        Assert.Equal([Color.Gray, Color.Green], backs.Select(back => back.Color));
        Assert.Equal([false, true], toggles.Select(toggle => toggle.isChecked));
    }

    [IsolatedFact]
    public void Toggled_sections_take_their_colour_when_the_pointer_leaves_and_close_the_others()
    {
        using var rig = new WidgetRig();
        List<SceneObject> sections = [new("a"), new("b")];
        var backs = sections.ConvertAll(section => Box(section));
        var toggles = sections.ConvertAll(section =>
            section.Add<UIToggle>(toggle => toggle.startsChecked = section.Name == "a")
        );
        // Both colour lists derive from SectionColors, so one helper can give them the same
        // sections and colours.
        void Dress(SectionColors list) =>
            (list._unicalListSections, list._checked_color, list._unchecked_color, list._hover_color) = (
                sections,
                Color.Green,
                Color.Gray,
                Color.Blue
            );
        New<UnicalUIColorSelection>(list =>
        {
            Dress(list);
            list.by_name = true;
        });
        New<ToggleColorSelection>(Dress);
        New<UnicalColorUIToggleSectionBehaviour>(list => sections.ForEach(list.Add));
        rig.Run();
        Assert.Equal([Color.Green, Color.Gray], backs.Select(back => back.Color));

        sections[1].Send("OnHover", true);
        sections[1].Send("OnClick");
        // The clicked section keeps the hover colour while the pointer is on it and turns green
        // only when the pointer leaves. The section it closes goes grey at once.
        Assert.Equal([Color.Gray, Color.Blue], backs.Select(back => back.Color));
        sections[1].Send("OnHover", false);
        Assert.Equal((Color.Green, false), (backs[1].Color, toggles[0].isChecked));
    }

    [IsolatedFact]
    public void A_clicked_table_row_lights_up_and_folds_the_one_before()
    {
        using var rig = new WidgetRig();
        SceneObject[] rows = [new("a") { Tag = "my_row" }, new("b")];
        var backs = Array.ConvertAll(rows, row => Box(row));
        Array.ForEach(backs, back => back.Kind = SpriteKind.Tiled);
        // The tween starts disabled, so finding it enabled at the end proves that the clicks set
        // it going.
        var fold = rows[0].AddChild("Tween").Add<ScaleTween>(tween => tween.Enabled = false);

        // The rows are clicked in order, so a ends as the row before and b as the row just
        // clicked; the colours are read after both clicks.
        Array.ForEach(rows, row => row.AddChild("button").Add<OnTableRowClick>().OnClick());

        Assert.Equal((new Color(0.5f, 0.5f, 0), Color.White, true), (backs[0].Color, backs[1].Color, fold.Enabled));
    }

    [IsolatedFact]
    public void Small_panel_controls_count_choose_switch_and_scale()
    {
        using var rig = new WidgetRig();
        var counter = New<LabelWidget>();
        var input = New<LabelWidget>()
            .SceneObject.Add<InputWidget>(added =>
                (added.Label, added.MaxLength) = (added.SceneObject.Get<LabelWidget>()!, 20)
            );
        input.SceneObject.Add<InputBehaviour>(added => added._textSize = counter);
        List<SceneObject> variants = [new("a"), new("b"), new("c")];
        // Which variant is chosen is left to chance, so the check below only counts that one of
        // the three is active.
        New<RandomSprites>(random => random._sprites = variants);
        var panel = New<QuestPanelControl>(added =>
            (added._tab_events, added._tab_quests, added._events_table, added._quests_table) = (
                New<WidgetListener>(),
                New<WidgetListener>(),
                new("events"),
                new("quests")
            )
        );
        var (hovered, toggle) = (New<HoverScaler>(), New<UIToggle>());
        // The toggle is flipped before the first frame, and the run that starts it must not switch
        // it on again.
        New<ControlTweeners>(control => control._toggles = [toggle]).ToggleToggles();
        rig.Run();

        // The field is selected before the text is sent. The five letters of hello against a limit
        // of 20 give the counter its 5/20.
        input.IsSelected = true;
        input.SceneObject.Send("OnInput", "hello");
        panel._tab_events.SceneObject.Send("OnClick");
        hovered.OnHover(true);

        Assert.Single(variants, variant => variant.IsActive);
        Assert.Equal(
            ("5/20", false, 1.3f, false),
            (counter.Text, panel._quests_table.IsActive, hovered.Transform.LocalScale.X, toggle.isChecked)
        );
    }

    [IsolatedFact]
    public void A_scene_button_fires_for_a_click_on_it_and_once_for_two_hot_keys()
    {
        using var rig = new WidgetRig();
        // The click has to hit a collider in the scene, so a main camera is set up 10 units in
        // front of it.
        new SceneObject(Camera.MainName).Add<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var button = New<BoxCollider>().SceneObject.Add<ButtonCore>(added => added._hotKeys = [Key.A, Key.B]);
        var events = "";
        button.onDown += _ => events += "down ";
        button.onUp += _ => events += "up ";
        // A frame runs after the presses and another after the releases, so the button sees both
        // states. Keys of one tap go down together, which lets two hot keys count as one.
        void Tap(Vector2 point, params Key[] keys)
        {
            InputQueue.MoveMouse(point);
            Array.ForEach(keys, InputQueue.Press);
            rig.Run();
            Array.ForEach(keys, InputQueue.Release);
            rig.Run();
        }

        Tap(Vector2.Zero, Key.MouseLeft);
        // Points are measured from the middle of the screen, so half the display's size is its
        // corner and misses the button. The first tap gives down and up, this one nothing, and the
        // hot keys a single up.
        Tap(Display.Size / 2, Key.MouseLeft);
        Tap(Vector2.Zero, Key.A, Key.B);

        Assert.Equal("down up up ", events);
    }

    [IsolatedFact]
    public void Routers_counters_and_swipes_act_on_their_events()
    {
        using var rig = new WidgetRig();
        var (shown, mirror) = (new SceneObject("shown"), new SceneObject("mirror"));
        var switcher = New<EnableDisableSceneObject>(added => added._sceneObject = shown);
        New<EnableIfAnyEnabled>(any => (any._checkedObjects, any._controlledObj) = ([shown], mirror));
        // The router calls the named method on its target, so this click switches shown off. With
        // nothing left enabled, the mirror must be off after the next frame.
        New<ClickRouter>(router =>
            (router._target, router._functionName) = (switcher.SceneObject, nameof(switcher.Toggle))
        )
            .SceneObject.Send("OnClick");
        var number = New<LabelWidget>(label => label.Text = "5");
        // The arrow sits under the label and changes its parent's number: one press turns 5 into
        // 105.
        number.SceneObject.AddChild("arrow").Add<OnUParrow>().SceneObject.Send("OnPress", true);
        var slide = New<PositionTween>(tween =>
            (tween.To, tween.Duration, tween.Enabled) = (Vector3.One, 0.02f, false)
        );
        var swipe = New<UISwipeTween>(added => added.tweeners = [slide]);
        // A drag of 15 is too short and leaves the tween at 0, while the 25 sent later starts it.
        // The swipe's threshold therefore lies between the two.
        swipe.OnDrag(new Vector2(15, 0));
        rig.Run();
        Assert.Equal((false, "105", 0f), (mirror.IsActive, number.Text, slide.Factor));

        swipe.OnDrag(new Vector2(25, 0));
        rig.Run();
        Assert.Equal(1, slide.Factor);
    }

    [IsolatedFact]
    public void A_window_flips_in_over_its_cover_and_takes_it_away_again()
    {
        using var rig = new WidgetRig();
        var camera = new SceneObject("camera");
        var window = New<Anim3D>(flip =>
            (flip.cam2D, flip.cam3D, flip.darker) = (camera, new SceneObject("3D"), SceneObject.Dormant("cover"))
        );
        // Checked before any frame runs: the window is already on the animation layer and a cover
        // hangs under the camera.
        Assert.Equal((Layers.Named("GUIAnim"), 1), (window.SceneObject.Layer, camera.Transform.ChildCount));

        rig.Run(0.5f);
        // Once the flip is over the window must be back on the normal layer at full size, or it
        // would stay with the animated ones.
        Assert.Equal((Layers.Named("GUI"), Vector3.One), (window.SceneObject.Layer, window.Transform.LocalScale));

        window.Hide();
        rig.Run(0.5f);
        Assert.Equal((false, 0), (window.SceneObject.IsActive, camera.Transform.ChildCount));
    }

    [IsolatedFact]
    public void Running_letters_end_on_their_text()
    {
        using var rig = new WidgetRig();
        var (counted, drawn) = (New<LabelWidget>(), New<LabelWidget>());
        // The effects are started by sending the method's name. RunLetters gets along without a
        // set of letters, while RunLetters2 below is given a and b, the letters its text is made
        // of.
        counted.SceneObject.Add<TextAnim>(anim => anim.s = "БАГ").SceneObject.Send(nameof(TextAnim.RunLetters));
        drawn
            .SceneObject.Add<TextAnim>(anim => (anim.s, anim.availableUTF) = ("abba", ['a', 'b']))
            .SceneObject.Send(nameof(TextAnim.RunLetters2));

        // Two seconds are enough for both effects to end. The letters shown on the way are not
        // checked, just the final texts.
        rig.Run(2);

        Assert.Equal(("БАГ", "abba"), (counted.Text, drawn.Text));
    }
}
