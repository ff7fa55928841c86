/*
 * Builds the popup that shows avatars page by page, with a strip that switches between the regular
 * and premium sets, a row of step buttons around the page number, and Apply. One page and one slot
 * are made as templates and handed to AvatarPageBehaviour, which receives the presses. The
 * position for pages depends on where the template ends up, so it is worked out only when the
 * window's box raises Finished.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>The game's avatars on pages, regular or premium, stepped through by first, previous, next and last.</summary>
static class AvatarPagesWindow
{
    /// <summary>
    /// Six cells of 96 take 576 of the window's 720, which leaves 144 for gaps and edges. Raising
    /// either number means checking the window's width too.
    /// </summary>
    const int PerLine = 6;
    const float Cell = 96;
    static readonly WindowSize Size = new(720);

    [Template(PopUpController.MobileUIPath + AvatarPageBehaviour.PopupName)]
    static SceneObject Popup()
    {
        var window = Window<AvatarPageBehaviour>(
            "AVATAR_PAGES_TITLE",
            Size,
            view =>
            {
                // The same slot node goes to the tiles and to the page's _slotTemplate, so it has
                // to exist before the page is built.
                var slot = Slot();
                var page = Tiles(PerLine, slot).Fill().As<AvatarPage>(page => page._slotTemplate = slot).Hidden();
                // PlacePages starts from this field. It is set while the content is built, and so
                // has to stay ahead of the Finished handler.
                view._pageTemplate = page.Part;
                return Column(
                        Sets(view),
                        Stack(page).FillWidth().Height(2 * Cell + Theme.Gap),
                        Steps(view),
                        Buttons(Button("ACCOUNT_AVATAR_APPLY", nameof(view.OnApplyClick), Emphasis.Primary))
                    )
                    .Gap(Theme.Margin);
            }
        );
        // The handler is attached after Window returns, because it needs window.Part; the local
        // positions it reads come from the layout.
        window.Box.Finished += () => PlacePages(window.Part);
        return window;
    }

    /// <summary>Pages are made under the chooser itself, where the template stands.</summary>
    static void PlacePages(AvatarPageBehaviour view)
    {
        // The climb begins at the template and stops below the view itself, whose own position is
        // left out, or at the root if the view is not met. With all scales at one it is a plain
        // sum: a template at (0, 10) in a parent at (5, -40) gives (5, -30).
        var place = Vector3.Zero;
        for (var step = view._pageTemplate.Transform; step != null && step != view.Transform; step = step.Parent)
            place = step.LocalPosition + (step.Parent?.LocalScale ?? Vector3.One) * place;
        view._pagePosition = place;
    }

    static Node Sets(AvatarPageBehaviour view)
    {
        // Tab adds its mark to this shared list, so the order of the two calls decides that
        // marks[0] is regular and marks[1] premium. Swapping the calls would light the wrong tab.
        var marks = new List<SceneObject>();
        var regular = Tab("AVATAR_PAGES_REGULAR", nameof(view.BuildCommon), marks).As<ToggleWidget>();
        var premium = Tab("AVATAR_PAGES_PREMIUM", nameof(view.BuildPremium), marks).As<ToggleWidget>();
        (regular.Part.Marks, premium.Part.Marks, regular.Part.IsChecked) = ([marks[0]], [marks[1]], true);
        // The regular toggle starts checked, so its mark is switched on by hand to agree with that
        // state.
        marks[0].SetActive(true);
        return TabStrip(regular, premium).RadioGroup();
    }

    static Node Steps(AvatarPageBehaviour view) =>
        Row(
                IconButton(Glyph.PageFirst, nameof(view.OnFirstPageClick))
                    .Named("FirstPage")
                    .Tooltip("AVATAR_PAGES_FIRST"),
                IconButton(Glyph.ChevronLeft, nameof(view.OnPreviousPageClick))
                    .Named("PreviousPage")
                    .Tooltip("AVATAR_PAGES_PREVIOUS"),
                view._currentPageNumberLabel = Value().Centered().Width(40),
                Muted("/"),
                view._pageCountLabel = Value().Centered().Width(40),
                IconButton(Glyph.ChevronRight, nameof(view.OnNextPageClick))
                    .Named("NextPage")
                    .Tooltip("AVATAR_PAGES_NEXT"),
                IconButton(Glyph.PageLast, nameof(view.OnLastPageClick)).Named("LastPage").Tooltip("AVATAR_PAGES_LAST")
            )
            .Gap(Theme.Gap)
            .Centered();

    static Node<AvatarSlot> Slot() =>
        View<AvatarSlot>(slot =>
        {
            // Frame and tick are kept in locals because both are switched off first and then added
            // to the toggle's Marks, which makes them show the checked state together. A new slot
            // therefore starts out looking unchecked.
            var frame = Sprite(Chrome.Frame).Tint(Theme.Action).Size(Cell - 4);
            var tick = Icon(Glyph.CheckCircle).Size(24).Tint(Theme.Action).At(Pivot.TopRight, -6, 6);
            frame.SceneObject.SetActive(false);
            tick.SceneObject.SetActive(false);
            var face = Stack(
                    Sprite(Chrome.Well).Size(Cell - 8),
                    slot._renderer = Picture().Size(Cell - 20),
                    frame,
                    tick
                )
                .Size(Cell)
                .Named("Avatar")
                .Clickable()
                .As<ToggleWidget>(toggle => toggle.Marks.AddRange([frame.SceneObject, tick.SceneObject]));
            // The slot reads its state from the same toggle that reports the click to OnSlotClick,
            // so the two refer to one widget.
            slot._checkBox = face.Part;
            return face.Reporting(face.Part, nameof(slot.OnSlotClick));
        });
}
