/*
 * Checks the observers that turn a data value into what a widget shows, and those that write a
 * widget's value back into the data. Most tests call DataChanged directly with a value and read
 * the label, sprite, list or active flag afterwards. Shown does this in one step for label
 * observers, while Pilot is the record whose fields are looked up by name through paths such as
 * ".level". The slider and drop-down tests also run the rig after the data arrives and before they
 * change the widget.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Social;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public class ObserverTests
{
    [Fact]
    public void Labels_format_strip_markup_and_cut()
    {
        using var rig = new WidgetRig();
        const string name = "[ff0000]Commander Alexander[-]";

        // Without a limit the markup is kept. Once a limit applies the markup is dropped and only
        // visible characters count.
        Assert.Equal(name, Shown<LabelObserverBehaviour>(name));
        // The dots are part of the limit here: 7 characters + 3 dots = 10. With
        // includeDotsToCharsLeft off, 10 characters are kept, the space among them, and the dots
        // come on top.
        Assert.Equal("Command...", Shown<LabelObserverBehaviour>(name, label => label._maxChars = 10));
        Assert.Equal(
            "Commander ...",
            Shown<LabelObserverBehaviour>(name, label => (label._maxChars, label.includeDotsToCharsLeft) = (10, false))
        );
        Assert.Equal("Level 7", Shown<LabelObserverBehaviour>(7, label => label.Format = "LEVEL_N"));
        Assert.Equal("", Shown<LabelObserverBehaviour>(null));
        // Only the link is taken out, so the spaces on both sides of it remain.
        Assert.Equal("see  now", Shown<NoLinksLabelObserverBehaviour>("see http://example.com now"));
        Assert.Equal("Comm...", Shown<LocalizationLabelObserverBehaviour>(name, label => label._maxChars = 7));
        Assert.Equal(
            "abc...",
            Shown<LabelRestrictions>("abcdef", label => (label.maxLength, label.endsWithThreeDots) = (3, true))
        );
        // Twenty-seven hours must not wrap to 03 on the next day. The duration travels as the
        // ticks of a DateTime, and this mode shows it as total hours.
        Assert.Equal(
            "27:05:03",
            Shown<TimeDateLabelObserverBehaviour>(
                new DateTime(new TimeSpan(27, 5, 3).Ticks),
                label => label._showMode = TimeDateLabelObserverBehaviour.ShowMode.AGREGATION_TIME
            )
        );
        Assert.Equal(
            "Ann (3)",
            Shown<ExtendedMultyLabelObserverBehaviour>(
                new Pilot(),
                label => (label._events, label._format) = ([".name", ".level"], "{0} ({1})")
            )
        );
    }

    [Fact]
    public void Child_labels_are_filled_in_one_pass()
    {
        using var rig = new WidgetRig();
        var owner = new SceneObject("Card");
        // Only names that contain "lbl" words act as templates, so the plain "level" label stays
        // empty. Pilot has no title field, and that label falls back to the word itself in lower
        // case.
        var labels = new[] { "lblName (level)", "lblTitle", "level" }
            .Select(name => owner.AddChild(name).Add<LabelWidget>())
            .ToList();

        // The name value itself contains "level". Replacing field by field would turn the inserted
        // text into "lbl 3 (3)", whereas a single pass leaves inserted values alone.
        owner.Add<DataObserverBehaviour>().DataChanged("", new Pilot { name = "lbl level" });

        Assert.Equal(["lbl level (3)", "title", ""], labels.Select(label => label.Text));
    }

    [Fact]
    public void A_sprite_hides_for_a_missing_picture_comes_back_and_pulses_when_special()
    {
        using var rig = new WidgetRig();
        var sprite = New<SpriteWidget>(widget => widget.Atlas = AtlasOf(8, 8, "ship_1"));
        var observer = sprite.SceneObject.Add<SpriteObserverBehaviour>(added => added._format = "ship_{0}");

        observer.DataChanged("", 2);
        // The atlas has only ship_1, so the value 2 has no picture. Sending it twice makes sure
        // that a repeated miss does not bring the object back.
        observer.DataChanged("", 2);
        Assert.False(sprite.SceneObject.IsActive);

        // The suffix is cut off before the picture is looked up, which gives ship_1 again and
        // starts the colour pulse. The plain value 1 afterwards must stop the pulse and restore
        // white, although the picture stays the same.
        observer.DataChanged("", "1_special");
        rig.Run(0.5f);
        Assert.Equal((true, "ship_1"), (sprite.IsLive, sprite.SpriteName));
        Assert.NotEqual(Color.White, sprite.Color);

        observer.DataChanged("", 1);
        rig.Run();
        Assert.Equal(Color.White, sprite.Color);

        var atlas = AtlasOf(8, 8);
        sprite.SceneObject.Add<SpriteAtlasObserverBehaviour>().DataChanged("", atlas);
        Assert.Same(atlas, sprite.Atlas);
    }

    [Fact]
    public void Switches_follow_presence_and_emptiness_and_a_text_list_keeps_empty_lines()
    {
        using var rig = new WidgetRig();
        var (some, none, empty) = (new SceneObject("some"), new SceneObject("none"), new SceneObject("empty"));
        var presence = New<DataSwitchActiveObserverBehaviour>(added =>
            (added._listenObjects, added._disabledObjects) = ([some], [none])
        );
        var emptiness = New<EmptyListObserver>(added => added._emptyListObject = empty);
        // This observer goes on an object with a child called "lbl", and the object ends up
        // inactive for the value 1, which is not null.
        var placeholder = new SceneObject("placeholder")
            .AddChild("lbl")
            .Transform.Parent!.SceneObject.Add<HideIfNullObserverBehaviour>();
        var list = New<TextList>();

        presence.DataChanged("", null);
        emptiness.DataChanged("", new[] { 1 });
        // Null is not treated as an empty list: the notice for an empty list stays off.
        emptiness.DataChanged("", null);
        placeholder.DataChanged("", 1);
        list.SceneObject.Add<TextListObserverBehaviour>().DataChanged("", "a\n\nb");

        Assert.Equal(
            (false, true, false, false),
            (some.IsActive, none.IsActive, empty.IsActive, placeholder.SceneObject.IsActive)
        );
        Assert.Equal(["a", "", "b"], list.Paragraphs);
    }

    [Fact]
    public void A_slider_rounds_halves_to_even_and_writes_nothing_without_a_maximum()
    {
        using var rig = new WidgetRig();
        var pilot = new Pilot();
        var reference = New<DataReferenceObserverBehaviour>();
        SliderWidget SliderUpTo(string maximum)
        {
            var slider = reference.SceneObject.AddChild("Slider").Add<SliderWidget>();
            // The value path and the maximum path are both resolved against the record held by the
            // shared reference, so one DataChanged call on the reference supplies both sliders.
            slider.SceneObject.Add<SliderDataObserverBehaviour>(added =>
                (added.EventName, added._dataReference, added._sourceDataEventName) = (".level", reference, maximum)
            );
            return slider;
        }
        var (bounded, unbounded) = (SliderUpTo(".cap"), SliderUpTo(""));
        reference.DataChanged("", pilot);
        rig.Run();

        // With no maximum there is nothing to scale by, so the level stays 3. The bounded slider
        // shows 3 / 10 = 0.3.
        unbounded.Value = 0.5f;
        Assert.Equal((3, 0.3f), (pilot.level, bounded.Value));
        // 0.25 * 10 = 2.5 becomes 2 and 0.75 * 10 = 7.5 becomes 8. Rounding halves up would give 3
        // for the first.
        bounded.Value = 0.25f;
        Assert.Equal(2, pilot.level);
        bounded.Value = 0.75f;
        Assert.Equal(8, pilot.level);
    }

    [Fact]
    public void A_record_can_bring_its_own_choices()
    {
        using var rig = new WidgetRig();
        var pilot = new Pilot();
        var list = New<DropDownWidget>();
        // The titles and the values are matched by position: level 3 is the second entry of levels
        // and selects "Ace", and choosing "Cadet" writes back the first entry, 1.
        list.SceneObject.Add<PopUpListReferenceObserverBehaviour>(added =>
                (added._dataEventName, added._localizationEventName, added._configValuesEventName) = (
                    ".level",
                    ".titles",
                    ".levels"
                )
            )
            .DataChanged("", pilot);
        rig.Run();
        Assert.Equal("Ace", list.Selection);

        list.Selection = "Cadet";

        Assert.Equal(1, pilot.level);
    }

    static string Shown<T>(object? value, Action<T>? setUp = null)
        where T : BaseObserverBehaviour, new()
    {
        // The old text makes the null case meaningful: the observer has to clear the label, not
        // merely leave it alone.
        var label = New<LabelWidget>(widget => widget.Text = "old");
        label.SceneObject.Add(setUp).DataChanged("", value);
        return label.Text;
    }

    /// <summary>
    /// The observers find these fields by name, so a rename here also requires changing the path
    /// strings and label names in the tests.
    /// </summary>
    sealed class Pilot
    {
        public string name = "Ann";
        public int level = 3;
        public int cap = 10;
        public string titles = "RANKS";
        public int[] levels = [1, 3];
    }
}
