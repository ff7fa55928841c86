namespace Quorvane.Dev;

/// <summary>What the player does in the developer overlay, whose controls are drawn anew in each frame.</summary>
public static class OverlayHands
{
    extension(Game game)
    {
        /// <summary>The control of the overlay that shows a text exactly, waiting a few frames for it.</summary>
        public ShownControl OverlayControl(string text, ControlKind? kind = null)
        {
            ShownControl? found = null;
            game.WaitUntil(
                () =>
                    (
                        found = ImmediateGui.Controls.FirstOrDefault(control =>
                            control.Text == text && (kind is null || control.Kind == kind)
                        )
                    )
                        is not null,
                $"the overlay's control \"{text}\"",
                seconds: 5
            );
            return found!;
        }

        public void ClickOverlay(string text) => game.ClickOverlay(game.OverlayControl(text));

        public void ClickOverlay(ShownControl control) =>
            game.ClickAt(new Vector2(control.Place.Center.X, Display.Height - control.Place.Center.Y));

        /// <summary>Types into the overlay's field that follows a label in its row, or into the field at an index.</summary>
        public void FillOverlayField(int index, string text)
        {
            var field = ImmediateGui.Controls.Where(control => control.Kind == ControlKind.Field).ElementAt(index);
            game.ClickOverlay(field);
            for (var i = 0; i < field.Text.Length; i++)
                game.Press(Key.Backspace);
            game.Type(text);
        }

        public bool OverlayShows(string text) =>
            ImmediateGui.Controls.Any(control => control.Text.Contains(text, StringComparison.Ordinal));
    }
}
