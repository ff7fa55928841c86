/*
 * Checks the data list variants: how they place, name and stretch around their items, and which
 * messages they send on an update. ListOf builds each list under its own widget root with a
 * dormant item template, the tests push a collection in, and Places reads the resulting item
 * positions. Some effects are immediate and others come only after the rig has run, so the
 * position of each Run call matters. Listener counts the messages that the extended list sends to
 * its own object.
 */
using Quorvane.Client.Interface;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public class ListVariantTests
{
    [Fact]
    public void Lists_step_evenly_place_late_items_again_and_stretch_their_background()
    {
        using var rig = new WidgetRig();
        var even = ListOf<DataListFixedStretchedObserverBehaviour>(list =>
            (list._isVerticalDirection, list._itemOffset, list._itemSpaceOffset, list.AddIndToName) = (
                false,
                new Vector2(5, 7),
                40,
                true
            )
        );
        even.UpdateDataManually(new[] { 1, 2, 3 });
        // The first item sits at the offset and each next one 40 further along X: 5, 45, 85. Y
        // stays at 7 because the list is horizontal.
        Assert.Equal([new(5, 7, 0), new(45, 7, 0), new(85, 7, 0)], Places(even));
        // The name prefix is the index counted from zero, padded to three digits.
        Assert.StartsWith("002", even._items[2].Name);

        // This template has no widget, so the items have no height at first and both land on 0.
        // The first one gains a height of 50 only afterwards, and the second moves to -50 without
        // another update, because the list places its items again within 0.4 seconds.
        var late = ListOf<DataListItemObserverBehaviour>(list => list._itemTemplate = SceneObject.Dormant("Empty"));
        late.UpdateDataManually(new[] { 1, 2 });
        Box(late._items[0], 100, 50);
        Assert.Equal(0, Places(late)[1].Y);
        rig.Run(0.4f);
        Assert.Equal(-50, Places(late)[1].Y);

        var back = Box(new SceneObject("Card"));
        var stretched = ListOf<DataListStretchedItemObserverBehaviour>(list =>
            (list._stretchedSprites, list._minHeight) = ([back.Transform], 60)
        );
        stretched.UpdateDataManually(new[] { 1, 2, 3 });
        // Three items of 30 make 90, and the background is 20 higher. One item would give 30 + 20
        // = 50, which _minHeight lifts to 60.
        Assert.Equal(new Vector2(100, 110), back.Size);
        stretched.UpdateDataManually(new[] { 1 });
        Assert.Equal(new Vector2(100, 60), back.Size);
    }

    [Fact]
    public void An_extended_list_closes_sections_only_for_another_collection_and_a_sector_list_feeds_its_items()
    {
        using var rig = new WidgetRig();
        var extended = ListOf<ExtendedDataListObserverBehaviour>();
        var heard = extended.SceneObject.Add<Listener>();
        int[] numbers = [1, 2];
        extended.UpdateDataManually(numbers);
        // Passing the same array again resets the position but closes no sections. The two resets
        // that follow within 0.6 seconds are delayed ones, so the count has to be taken both
        // before and after the run.
        extended.UpdateDataManually(numbers);
        Assert.Equal((1, 2), (heard.Closings, heard.Resets));
        rig.Run(0.6f);
        Assert.Equal(4, heard.Resets);

        (extended._dontCloseOnUpdate, extended.ResetPanelPosition) = (true, false);
        // A different array would normally close the sections and reset the panel. The two flags
        // suppress both, so the counts stay as they were.
        extended.UpdateDataManually(new[] { 3 });
        Assert.Equal((1, 4), (heard.Closings, heard.Resets));

        // The observer is added to the template, so every item made from it has one to receive its
        // element.
        var sectors = ListOf<SectorDataListObserverBehaviour>(list => list._itemTemplate.Add<DataObserverBehaviour>());
        sectors.DataHasChanged("", new[] { "north", "south" });
        Assert.Equal(["north", "south"], sectors._items.Select(item => item.Get<DataObserverBehaviour>()!.Data));
    }

    static List<Vector3> Places(DataListObserverBehaviour list) =>
        [.. list._items.Select(item => item.Transform.LocalPosition)];

    /// <summary>
    /// The caller's setup runs last and can therefore replace the boxed template, as the list with
    /// late items does.
    /// </summary>
    static T ListOf<T>(Action<T>? setUp = null)
        where T : DataListObserverBehaviour, new() =>
        New<WidgetRoot>()
            .SceneObject.AddChild("List")
            .Add<T>(list =>
            {
                list._itemTemplate = SceneObject.Dormant("Item");
                Box(list._itemTemplate, 100, 30);
                setUp?.Invoke(list);
            });

    /// <summary>
    /// It implements no interface, so the list reaches these methods by name, and renaming them
    /// would stop the counting.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public int Closings;
        public int Resets;

        public void CloseAllSections() => Closings++;

        public void ResetPosition() => Resets++;
    }
}
