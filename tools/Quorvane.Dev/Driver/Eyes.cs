using System.Text.RegularExpressions;

namespace Quorvane.Dev;

/// <summary>What the player sees. Texts are compared without markup and whatever their case.</summary>
public static class Eyes
{
    static readonly Regex Markup = new(@"\[([0-9A-Fa-f]{6}|-)\]");

    extension(Game game)
    {
        /// <summary>The text of every shown label, also of those scrolled out of view or behind a window.</summary>
        public List<string> Texts() => [.. ShownLabels().Select(TextOf)];

        public bool Shows(string text) =>
            game.Texts().Exists(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

        /// <summary>Waits a few seconds for a label that contains the text.</summary>
        public void ShouldShow(string text) =>
            game.WaitUntil(() => game.Shows(text), $"the text \"{text}\"", seconds: 5);

        public void ShouldNotShow(string text) =>
            game.WaitUntil(() => !game.Shows(text), $"\"{text}\" to go", seconds: 5);

        /// <summary>The first active component of a kind, such as the view of an open window.</summary>
        public T The<T>()
            where T : class
        {
            game.WaitUntil(() => Stage.Find<T>() is not null, $"an active {typeof(T).Name}", seconds: 5);
            return Stage.Find<T>()!;
        }
    }

    public static IEnumerable<LabelWidget> ShownLabels() =>
        Stage.FindAll<LabelWidget>().Where(label => label.Text.Trim().Length > 0 && IsShown(label));

    public static bool IsShown(Widget widget) =>
        widget is { IsLive: true, IsHidden: false, Alpha: > 0 }
        && widget.SceneObject.GetInParents<WidgetPanel>() is not { Alpha: 0 };

    public static string TextOf(LabelWidget label) => Markup.Replace(label.Text, "").Trim();

    /// <summary>The middle of an object's collider or widgets, in the world.</summary>
    public static Vector3 CenterOf(SceneObject target) =>
        target.Get<Collider>()?.Bounds.Center
        ?? (
            target.GetInChildren<Widget>() is null
                ? target.Transform.Position
                : WidgetTools.WorldBounds(target.Transform).Center
        );

    public static Vector2 ScreenPointOf(SceneObject target) => ToScreen(target, CenterOf(target));

    /// <summary>Where a point of the world is drawn by the camera that shows an object.</summary>
    public static Vector2 ToScreen(SceneObject target, Vector3 point) =>
        (target.GetInParents<WidgetRoot>() is null ? Camera.Main : WidgetTools.CameraFor(target.Layer))!
            .ToScreen(point)
            .XY;
}
