/*
 * Drives small interface behaviours by sending them engine messages or calling them directly, then
 * checks what changed. Each test opens its own WidgetRig in a using declaration, builds bare
 * objects with the rig's static New, Box and AtlasOf, and calls Run to let frames pass. A check
 * with no Run before it expects the effect to have happened at once. The nested Inbox records
 * calls in the order they arrive.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public class SmallHelperTests
{
    [IsolatedFact]
    public void Presses_edits_tab_clicks_and_model_changes_reach_their_receivers()
    {
        using var rig = new WidgetRig();
        var inbox = New<Inbox>();
        var press = New<PressRouter>(router =>
            (router._target, router._functionName) = (inbox.SceneObject, nameof(Inbox.Pressed))
        );
        var edit = New<InputChangedRouter>(router =>
            (router._target, router._functionName) = (inbox.SceneObject, nameof(Inbox.Edited))
        );
        var tab = New<UITab>();
        tab.onClick += _ => inbox.Heard.Add("tab");
        AutoClose.CloseAllertEvent += () => inbox.Heard.Add("closed");
        var notice = New<AutoClose>().SceneObject;

        press.SceneObject.Send("OnPress", true);
        press.SceneObject.Send("OnPress", false);
        edit.SceneObject.Send(InputWidget.ChangedMessage, New<InputWidget>());
        // The click goes to the twin, so "tab" is heard only if the twin passes it to the paired
        // tab's onClick.
        New<UITabSynchronization>(twin => twin.PairTab = tab).SceneObject.Send("OnClick");
        notice.Send("OnClick");
        rig.Run();
        Assert.Equal(["press True", "press False", "edit", "tab", "closed"], inbox.Heard);
        Assert.False(notice.Exists());

        var (model, view) = (new Observable(), New<BaseObserverBuilder<Observable>>());
        view.InitWithModel(model);
        model.NotifyObservers();
        rig.Run();
        Assert.Same(model, view.observedData);
        view.SceneObject.DestroyNow();
        Assert.False(model.ContainsObserver(view));
    }

    [IsolatedFact]
    public void Tables_are_laid_out_inside_first_and_for_six_frames_and_built_rows_scroll_their_list()
    {
        using var rig = new WidgetRig();
        var (outer, inner) = (New<TableLayout>(), New<TableLayout>());
        var dialog = New<UIMessageDialog>(added => (added.main_table, added.contact_table) = (outer, inner));
        // Ten frames let start-up layouts finish before the handlers below begin to count.
        rig.Run(0.2f);
        var layouts = new List<string>();
        outer.Repositioned += () => layouts.Add("outer");
        inner.Repositioned += () => layouts.Add("inner");
        // The tables sit on separate objects, neither inside the other, so the expected order
        // comes from OnContactClick and not from the hierarchy.
        dialog.OnContactClick();
        Assert.Equal(["inner", "outer"], layouts);

        layouts.Clear();
        outer.SceneObject.Add<WidgetAnchorsFixer>();
        // Twenty frames pass but six layouts are expected, which shows that the fixer stops.
        rig.Run(0.4f);
        Assert.Equal(Enumerable.Repeat("outer", 6), layouts);

        var (list, row) = (New<ScrollView>(), New<Row>());
        row.SceneObject.Add<BoxCollider>();
        row.SetDraggablePanel(list.SceneObject);
        Assert.Same(list, row.SceneObject.Get<ScrollHandle>()!.View);
        var cell = row.AddChild(SceneObject.Dormant("Cell"), new Vector3(3, 4, 0));
        Assert.Equal((row.Transform, new Vector3(3, 4, 0)), (cell.Transform.Parent, cell.Transform.LocalPosition));
    }

    [IsolatedFact]
    public void Trial_effects_end_and_a_localised_sprite_keeps_its_size()
    {
        using var rig = new WidgetRig();
        var window = new SceneObject("Window");
        window.Transform.LocalScale = new Vector3(0.5f);
        var opener = New<open_fake>(added => added.popup = window);
        opener.StartRoutine(opener.SwagShow());
        rig.Run(1);
        // A second is 50 frames. The scale started at 0.5 and may end slightly above 1, but the
        // rotation must come back to exactly none.
        Assert.InRange(window.Transform.LocalScale.X, 1, 1.03f);
        Assert.Equal(Quaternion.Identity, window.Transform.LocalRotation);

        var closer = New<close_fake1>(added => added.popup = window);
        closer.StartRoutine(closer.Hide());
        rig.Run(1);
        // Hide must leave the scale at one as well as turn the window off, so that it can be shown
        // again at full size.
        Assert.Equal((false, Vector3.One), (window.IsActive, window.Transform.LocalScale));
        window.SetActive(true);
        closer.SceneObject.Send("OnClick");
        Assert.False(window.IsActive);

        QuorvaneLocalization.addLanguage("EN", """{"ORE_PICTURE":"rock"}""", "pictures");
        var sprite = Box(new SceneObject("Row"), 24, 24);
        sprite.Atlas = AtlasOf(64, 64, "rock");
        // "ORE" fills the format to give the key ORE_PICTURE, whose English text "rock" names the
        // sprite. The atlas picture is 64 by 64, yet the widget must stay 24 by 24 even with
        // _makePixelPerfect on.
        sprite
            .SceneObject.Add<ExtendedLocalizedSpriteObserverBehaviour>(added =>
                (added._format, added._makePixelPerfect) = ("{0}_PICTURE", true)
            )
            .DataChanged("", "ORE");
        rig.Run();
        Assert.Equal(("rock", new Vector2(24)), (sprite.SpriteName, sprite.Size));
    }

    sealed class Row : UIBuilder;

    /// <summary>
    /// The routers find these methods by name, so their parameters must match what is sent.
    /// </summary>
    sealed class Inbox : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Pressed(bool isDown) => Heard.Add($"press {isDown}");

        public void Edited() => Heard.Add("edit");
    }
}
