using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quorvane.Tests;

/// <summary>
/// A plain static event keeps one list of subscribers for every game of the process, which only the start-up's wiring
/// may fill: a window or a model that subscribes itself would hear the moments of the games beside its own, on their
/// threads. Theirs is an event whose subscribers the session keeps.
/// </summary>
public class SharedEventTests
{
    [Fact]
    public void Only_the_start_up_subscribes_to_an_event_that_every_game_of_the_process_shares()
    {
        var found = SubscriptionsOutsideTheStartUp(ClientSource.Tree);

        Assert.True(
            found.Count == 0,
            "Keep these subscribers in the session (a SessionEvent), as the start-up alone wires the shared events:\n"
                + string.Join("\n", found)
        );
    }

    [Fact]
    public void A_view_that_subscribes_itself_to_a_shared_event_is_found()
    {
        const string Planted = """
            namespace Quorvane.Client.Quests;

            public class PlantedTabView
            {
                public static event System.Action<int>? Changed;

                void Enable() => Changed += OnChanged;

                void OnChanged(int value) { }
            }
            """;
        var source = ClientSource.Tree.With("Quests/PlantedTabView.cs", Planted);

        Assert.Equal(
            ["Quests/PlantedTabView.cs:7: Changed"],
            SubscriptionsOutsideTheStartUp(source).Where(found => found.StartsWith("Quests/PlantedTabView.cs"))
        );
    }

    static List<string> SubscriptionsOutsideTheStartUp(ClientSource source) =>
        [
            .. source
                .Compilation.SyntaxTrees.Where(tree => source.FolderOf(tree) is { } folder && folder != "Startup")
                .AsParallel()
                .SelectMany(tree => SharedEventsSubscribedIn(source, tree))
                .Order(StringComparer.Ordinal),
        ];

    static IEnumerable<string> SharedEventsSubscribedIn(ClientSource source, SyntaxTree tree)
    {
        var subscriptions = tree.GetRoot()
            .DescendantNodes()
            .OfType<AssignmentExpressionSyntax>()
            .Where(assignment =>
                assignment.Kind() is SyntaxKind.AddAssignmentExpression or SyntaxKind.SubtractAssignmentExpression
            )
            .ToList();
        if (subscriptions.Count == 0)
            yield break;
        var model = source.Compilation.GetSemanticModel(tree);
        foreach (var subscription in subscriptions)
        {
            // A field-like event has no accessors of its own: its subscribers are a plain static field.
            if (
                model.GetSymbolInfo(subscription.Left).Symbol is IEventSymbol { IsStatic: true } shared
                && shared.AddMethod is { IsImplicitlyDeclared: true }
            )
            {
                var file = Path.GetRelativePath(source.Root, tree.FilePath).Replace('\\', '/');
                var line = subscription.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                yield return $"{file}:{line}: {shared.Name}";
            }
        }
    }
}
