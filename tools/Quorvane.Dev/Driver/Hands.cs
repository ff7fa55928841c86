namespace Quorvane.Dev;

/// <summary>What the player does. It all goes through the input queue and picking, as real input does.</summary>
public static class Hands
{
    extension(Game game)
    {
        /// <summary>Clicks the reachable control that shows a text, or else has that name; scrolls to it if need be.</summary>
        public void Click(string text) => game.Click(game.Control(text));

        public void Click(Component target) => game.Click(target.SceneObject);

        public void Click(SceneObject target)
        {
            ScrollTo(target);
            if (target.GetInParents<WidgetRoot>() is not null && !IsReachable(target))
                throw game.Failure(
                    $"{WidgetTools.PathOf(target)} cannot be clicked: {WidgetEvents.Pick(Eyes.ScreenPointOf(target))?.SceneObject.Name ?? "nothing"} is there."
                );
            game.ClickAt(Eyes.ScreenPointOf(target));
        }

        public void ClickAt(Vector2 point, Key button = Key.MouseLeft)
        {
            game.Hover(point);
            game.Press(button);
            game.Settle();
        }

        /// <summary>The object that <see cref="Click(Game, string)"/> would click.</summary>
        public SceneObject Control(string text)
        {
            SceneObject? found = null;
            game.WaitUntil(
                () =>
                    (found = Candidates(text).FirstOrDefault(candidate => IsReachable(ScrollTo(candidate))))
                        is not null,
                $"a control \"{text}\" that can be clicked",
                seconds: 5
            );
            return found!;
        }

        public void Hover(Vector2 point)
        {
            InputQueue.MoveMouse(point);
            game.Frames();
        }

        public void Drag(Vector2 from, Vector2 to, int frames = 15)
        {
            game.Hover(from);
            InputQueue.Press(Key.MouseLeft);
            game.Frames(2);
            for (var frame = 1; frame <= frames; frame++)
                game.Hover(Vector2.Lerp(from, to, (float)frame / frames));
            InputQueue.Release(Key.MouseLeft);
            game.Frames(2);
        }

        public void TurnWheel(Vector2 point, float notches)
        {
            game.Hover(point);
            InputQueue.TurnWheel(notches);
            game.Settle();
        }

        /// <summary>Presses keys together, such as Control and V, and lets them go.</summary>
        public void Press(params Key[] keys)
        {
            Array.ForEach(keys, InputQueue.Press);
            game.Frames(2);
            foreach (var key in Enumerable.Reverse(keys))
                InputQueue.Release(key);
            game.Frames(2);
        }

        public void Type(string text)
        {
            InputQueue.Type(text);
            game.Frames(2);
        }

        /// <summary>Clicks an input and types over what it holds.</summary>
        public void Fill(InputWidget input, string text)
        {
            game.Click(input);
            game.Press(Key.LeftControl, Key.A);
            game.Press(Key.Backspace);
            game.Type(text);
        }
    }

    /// <summary>Whether a click in the middle of an object lands on a control that the object belongs to or holds.</summary>
    public static bool IsReachable(SceneObject target) =>
        target.GetInParents<WidgetRoot>() is not null
        && WidgetEvents.Pick(Eyes.ScreenPointOf(target)) is { } hit
        && (
            hit.Transform.IsWithin(target.Transform)
            || hit == target.GetInParents<Collider>()
            || hit.Transform.Parent == target.Transform.Parent
        );

    /// <summary>Exact texts before names before parts of texts; among equals, buttons before titles.</summary>
    static IEnumerable<SceneObject> Candidates(string text)
    {
        const StringComparison anyCase = StringComparison.OrdinalIgnoreCase;
        var labels = Eyes.ShownLabels()
            .OrderBy(label => label.SceneObject.GetInParents<ButtonWidget>() is null)
            .ToList();
        return labels
            .Where(label => Eyes.TextOf(label).Equals(text, anyCase))
            .Select(label => label.SceneObject)
            .Concat(Stage.AllObjects().Where(candidate => candidate.Name == text))
            .Concat(
                labels.Where(label => Eyes.TextOf(label).Contains(text, anyCase)).Select(label => label.SceneObject)
            );
    }

    static SceneObject ScrollTo(SceneObject target)
    {
        if (
            target.GetInParents<ScrollView>() is { } list
            && !WidgetPanel.AllShow(target.Transform, Eyes.CenterOf(target))
        )
            list.MoveBy(list.Panel.MoveIntoView(WidgetTools.RelativeBounds(list.Transform, target.Transform)));
        return target;
    }
}
