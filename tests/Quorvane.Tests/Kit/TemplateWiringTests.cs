using System.Collections;
using System.Reflection;
using Quorvane.Client.Core;
using Quorvane.Dev;

namespace Quorvane.Tests;

public sealed partial class TemplateWiringTests
{
    /// <summary>The content check sees what the shots open; this sees the windows that nothing opens yet as well.</summary>
    [IsolatedFact]
    public void Every_window_template_builds_and_is_wired()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);

        var templates = Assets
            .Paths.Where(path => path.StartsWith("UI/"))
            .ToList()
            .Select(Assets.Load<SceneObject>)
            .OfType<SceneObject>();

        Assert.Empty(templates.SelectMany(Inspector.WiringOf));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// An optional field is one that a layout may leave out; one that nothing the game builds fills is a widget that
    /// no player ever sees or uses, unless it belongs to a layout of another kind than the game's.
    /// </summary>
    [IsolatedFact]
    public void Every_optional_field_is_filled_by_something_the_game_builds_or_named_with_why_not()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);

        var empty = OptionalFields().Except(FilledOptionalFields()).ToHashSet();

        var wrong = empty
            .Where(field => !NotFilled.ContainsKey(field))
            .Order(StringComparer.Ordinal)
            .Select(field => $"{field} is filled by nothing the game builds: fill it, or name it with why")
            .Concat(
                NotFilled
                    .Keys.Where(field => !empty.Contains(field))
                    .Select(field => $"{field} is filled now, or gone: take it out of the list")
            )
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Every optional field of the game's components and of the data they hold, by its declaring type.</summary>
    static HashSet<string> OptionalFields() =>
        [
            .. from assembly in AppDomain.CurrentDomain.GetAssemblies()
            where assembly.GetName().Name!.StartsWith("Quorvane.", StringComparison.Ordinal)
            from type in assembly.GetTypes()
            where
                !type.IsAbstract
                && !type.ContainsGenericParameters
                && (
                    typeof(Component).IsAssignableFrom(type) || type.GetCustomAttribute<TemplateDataAttribute>() != null
                )
            from pair in CopyPlan.Of(type).Fields
            where pair.Member.GetCustomAttribute<WiredAttribute>() is { Optional: true }
            select NameOf(pair.Member),
        ];

    /// <summary>
    /// The optional fields that hold something in a template, in a scene of the game as it builds it, or in the base
    /// that the game shows, and in every object that those refer to, such as the template of a list's rows.
    /// </summary>
    static HashSet<string> FilledOptionalFields()
    {
        HashSet<string> filled = [];
        HashSet<SceneObject> trees = [];
        Queue<SceneObject> waiting = [];
        void Reach(SceneObject tree)
        {
            while (tree.Transform.Parent is { } parent)
                tree = parent.SceneObject;
            if (trees.Add(tree))
                waiting.Enqueue(tree);
        }

        foreach (var path in Assets.Paths.ToList())
            if (Assets.Load<SceneObject>(path) is { } template)
                Reach(template);
        foreach (var build in GameScenes())
            Reach(build());
        foreach (var root in Stage.Roots)
            Reach(root);
        while (waiting.TryDequeue(out var tree))
            foreach (var component in tree.GetAllInChildren<Component>(includeInactive: true))
                Fill(component, filled, Reach);
        return filled;
    }

    /// <summary>The builders of the scenes that a player plays in; the showcases and sheets are the developers'.</summary>
    static IEnumerable<Func<SceneObject>> GameScenes()
    {
        string[] played = [Scene.Login, Scene.Loading, Scene.Base, Scene.Hangar, Scene.Fight, Scene.OortCloud];
        var content = AppDomain
            .CurrentDomain.GetAssemblies()
            .Single(assembly => assembly.GetName().Name == "Quorvane.Content");
        return from found in Assets.FindMarked(content)
            where found.Mark is SceneContentAttribute { Scene: var scene } && played.Contains(scene)
            select found.Method.CreateDelegate<Func<SceneObject>>();
    }

    static void Fill(object holder, HashSet<string> filled, Action<SceneObject> reach)
    {
        foreach (var (field, member) in CopyPlan.Of(holder.GetType()).Fields)
        {
            if (field.GetValue(holder) is not { } value || value is ICollection { Count: 0 })
                continue;
            if (member.GetCustomAttribute<WiredAttribute>() is { Optional: true })
                filled.Add(NameOf(member));
            foreach (var item in (value as IList)?.OfType<object>() ?? [value])
            {
                if (item is SceneObject reached)
                    reach(reached);
                else if (item is Component part)
                    reach(part.SceneObject);
                else if (CopyPlan.Of(item.GetType()).IsTemplateData)
                    Fill(item, filled, reach);
            }
        }
    }

    static string NameOf(MemberInfo member) => $"{member.DeclaringType!.Name}.{member.Name}";
}
