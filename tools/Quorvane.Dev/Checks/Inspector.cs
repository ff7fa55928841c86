using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Quorvane.Client.Interface;

namespace Quorvane.Dev;

/// <summary>Finds what is wrong with the content on screen: its wiring, its texts and its layout.</summary>
sealed class Inspector
{
    static readonly Regex RawKey = new(
        @"\b[A-Z][A-Z0-9]*(_[A-Z0-9]+)+\b|\b[a-z]+(_[a-z0-9]+){2,}\b|\{\d\}|\b(System|Quorvane)\.[A-Z]\w+"
    );

    readonly HashSet<string> _reported = [];

    /// <summary>The faults in the wiring of a tree, whether it is active or not.</summary>
    public static IEnumerable<string> WiringOf(SceneObject root) =>
        from component in root.GetAllInChildren<Component>(includeInactive: true)
        from fault in EmptyFields(component).Concat(DeadHandlers(component))
        select $"{WidgetTools.PathOf(component.SceneObject)}: {fault}";

    public IEnumerable<string> LookAtWiring() => Stage.Roots.SelectMany(WiringOf).Where(_reported.Add);

    public IEnumerable<string> LookAtScreen()
    {
        var sprites =
            from sprite in Stage.FindAll<SpriteWidget>()
            where Eyes.IsShown(sprite) && sprite.IsMissing && !string.IsNullOrEmpty(sprite.SpriteName)
            select (sprite.SceneObject, Fault: $"there is no sprite \"{sprite.SpriteName}\"");
        var labels = Eyes.ShownLabels().Select(label => (label.SceneObject, Fault: FaultOf(label)));
        var controls = Controls().Select(control => (control.SceneObject, Fault: FaultOf(control)));
        return from found in sprites.Concat(labels).Concat(controls)
            where found.Fault is not null
            select $"{WidgetTools.PathOf(found.SceneObject)}: {found.Fault}";
    }

    static IEnumerable<string> EmptyFields(object holder)
    {
        foreach (var (field, member) in CopyPlan.Of(holder.GetType()).Fields)
        {
            var value = field.GetValue(holder);
            if (value is null && member.GetCustomAttribute<WiredAttribute>() is { Optional: false })
                yield return $"{holder.GetType().Name}.{member.Name} is not wired";

            var nested = (value as IList)?.OfType<object>() ?? (value is null ? [] : [value]);
            foreach (
                var fault in nested.Where(item => CopyPlan.Of(item.GetType()).IsTemplateData).SelectMany(EmptyFields)
            )
                yield return fault;
        }
    }

    static IEnumerable<string> DeadHandlers(Component component)
    {
        if (
            component is ButtonMessage { Handler: { Length: > 0 } handler, IncludesChildren: false } message
            && !(message.Receiver ?? message.SceneObject).Understands(handler)
        )
            yield return $"nothing handles \"{handler}\"";
    }

    static string? FaultOf(LabelWidget label)
    {
        // The developer overlay shows the game's own names, log lines and typed text on purpose, cut to its boxes.
        if (label.SceneObject.Layer == ImmediateGui.Layer)
            return null;
        var text = Eyes.TextOf(label);
        if (RawKey.Match(text) is { Success: true } key)
            return $"\"{key.Value}\" is shown raw";
        if (label.SceneObject.GetInParents<InputWidget>() is not null)
            return null;
        return label.LeavesBox ? $"\"{text}\" leaves its box"
            : label.IsCut ? $"\"{text}\" is cut off"
            : null;
    }

    /// <summary>The controls that the player should be able to use: those of an open list or the top window, or all when none is open.</summary>
    static IEnumerable<Collider> Controls()
    {
        var scope =
            Stage.Find(DropDownWidget.ListName)
            ?? Stage.Find<BlockedVersionPopup>()?.SceneObject
            ?? PopUpController.Instance.OrNull()?.getLastActivePopUp();
        var colliders = scope?.GetAllInChildren<Collider>() ?? Stage.FindAll<Collider>();
        return colliders.Where(collider =>
            collider.IsLive
            && collider.SceneObject.GetInParents<WidgetRoot>() is not null
            && (
                collider.SceneObject.Get<ButtonWidget>() is not null
                || collider.SceneObject.Get<ValueControl>() is not null
            )
            && WidgetPanel.AllShow(collider.Transform, collider.Bounds.Center)
        );
    }

    static string? FaultOf(Collider control)
    {
        var owner = control.SceneObject;
        var screen = new Rect(-1, -1, Display.Width + 2, Display.Height + 2);
        var isClipped = owner.GetInParents<ScrollView>() is not null;
        if (
            !isClipped
            && !(
                screen.Contains(Eyes.ToScreen(owner, control.Bounds.Min))
                && screen.Contains(Eyes.ToScreen(owner, control.Bounds.Max))
            )
        )
            return "the control is off screen";

        // A blanket over most of the screen is a dialog or an open list, and covers on purpose.
        return
            !Hands.IsReachable(owner) && WidgetEvents.Pick(Eyes.ScreenPointOf(owner)) is { } cover && !IsBlanket(cover)
            ? $"the control is covered by {WidgetTools.PathOf(cover.SceneObject)}"
            : null;
    }

    // A waiting cover over a window holds its controls back on purpose until an answer comes.
    static bool IsBlanket(Collider cover) =>
        cover.SceneObject.GetInParents<WaitingArrowWithBlackout>() is not null
        || cover.SceneObject.GetInParents<WidgetRoot>() is not null
            && Eyes.ToScreen(cover.SceneObject, cover.Bounds.Max).X
                - Eyes.ToScreen(cover.SceneObject, cover.Bounds.Min).X
                >= Display.Width;
}
