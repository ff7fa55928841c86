using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quorvane.Tests;

/// <summary>
/// A plain static event keeps one list of subscribers for every game of the process, which only the start-up's wiring
/// may fill: a window or a model that subscribes itself would hear the moments of the games beside its own, on their
/// threads. Theirs is an event whose subscribers the session keeps. So it is with a plain static that the wiring sets
/// and a read-only static's table: set or filled by a window, it would be the last game's for every game.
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

    [Fact]
    public void Only_the_start_up_sets_a_static_or_fills_a_read_only_table_that_every_game_of_the_process_shares()
    {
        var found = ChangesOutsideTheStartUp(ClientSource.Tree);

        Assert.True(
            found.Count == 0,
            "Keep these in the session (a SessionLocal), as the start-up alone sets what every game shares:\n"
                + string.Join("\n", found)
        );
    }

    [Fact]
    public void A_window_that_sets_a_hook_of_the_wiring_or_fills_a_shared_list_is_found()
    {
        const string Planted = """
            namespace Quorvane.Client.Quests;

            public class PlantedWindow
            {
                static readonly System.Collections.Generic.List<int> Shown = [1];
                static readonly System.Collections.Generic.Dictionary<int, int> Counts = new() { [1] = 2 };

                static PlantedWindow() => Shown.Add(2);

                void Enable()
                {
                    Quorvane.Client.Social.EventsController.ShownWindow = () => null;
                    Shown.Add(3);
                    Counts[4] = 5;
                }
            }
            """;
        var source = ClientSource.Tree.With("Quests/PlantedWindow.cs", Planted);

        Assert.Equal(
            [
                "Quests/PlantedWindow.cs:12: ShownWindow",
                "Quests/PlantedWindow.cs:13: Shown",
                "Quests/PlantedWindow.cs:14: Counts",
            ],
            ChangesOutsideTheStartUp(source).Where(found => found.StartsWith("Quests/PlantedWindow.cs"))
        );
    }

    /// <summary>
    /// Each change to a shared static outside the start-up, unless only the start-up reaches the member that makes
    /// it, as with a seam's registration.
    /// </summary>
    static List<string> ChangesOutsideTheStartUp(ClientSource source)
    {
        var changes = source
            .Compilation.SyntaxTrees.Where(tree => source.FolderOf(tree) is { } folder && folder != "Startup")
            .AsParallel()
            .SelectMany(tree => SharedStaticsChangedIn(source, tree))
            .ToList();
        var reach = new StartUpReach(source);
        return
        [
            .. changes
                .Where(change => change.In is not { } member || !reach.OnlyFromTheStartUp(member))
                .Select(change => change.Place)
                .Order(StringComparer.Ordinal),
        ];
    }

    sealed record Change(string Place, ISymbol? In);

    static readonly HashSet<string> Filling =
    [
        "Add",
        "AddFirst",
        "AddLast",
        "AddOrUpdate",
        "AddRange",
        "Clear",
        "Dequeue",
        "Enqueue",
        "GetOrAdd",
        "Insert",
        "InsertRange",
        "Pop",
        "Push",
        "Remove",
        "RemoveAll",
        "RemoveAt",
        "RemoveRange",
        "Reverse",
        "Sort",
        "TryAdd",
        "TryDequeue",
        "TryPop",
        "TryRemove",
        "TryUpdate",
    ];

    /// <summary>
    /// Where a static that every game shares is set (a field or an automatic property that isn't a session's), or a
    /// read-only static's table is filled or emptied, other than as the type first makes it; with the member that
    /// does it.
    /// </summary>
    static IEnumerable<Change> SharedStaticsChangedIn(ClientSource source, SyntaxTree tree)
    {
        var changes = tree.GetRoot()
            .DescendantNodes()
            .Select(node =>
                node switch
                {
                    AssignmentExpressionSyntax { Left: ElementAccessExpressionSyntax element } => (
                        element.Expression,
                        true
                    ),
                    AssignmentExpressionSyntax assignment => (assignment.Left, false),
                    PrefixUnaryExpressionSyntax
                    {
                        RawKind: (int)SyntaxKind.PreIncrementExpression or (int)SyntaxKind.PreDecrementExpression,
                    } step => (step.Operand, false),
                    PostfixUnaryExpressionSyntax
                    {
                        RawKind: (int)SyntaxKind.PostIncrementExpression or (int)SyntaxKind.PostDecrementExpression,
                    } step => (step.Operand, false),
                    InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax call }
                        when Filling.Contains(call.Name.Identifier.Text) => (call.Expression, true),
                    _ => ((ExpressionSyntax?)null, false),
                }
            )
            .Where(change => change.Item1 is not null)
            .ToList();
        if (changes.Count == 0)
            yield break;
        var model = source.Compilation.GetSemanticModel(tree);
        foreach (var (target, filled) in changes)
        {
            if (SharedStaticChanged(model, target!, filled) is not { } shared || IsFirstMade(model, target!, shared))
                continue;
            var file = Path.GetRelativePath(source.Root, tree.FilePath).Replace('\\', '/');
            var line = target!.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
            yield return new($"{file}:{line}: {shared.Name}", StartUpReach.MemberAround(model, target!));
        }
    }

    /// <summary>The static that every game shares which the expression sets, or whose table it fills.</summary>
    static ISymbol? SharedStaticChanged(SemanticModel model, ExpressionSyntax target, bool filled)
    {
        var symbol = model.GetSymbolInfo(target).Symbol;
        if (symbol is null or { IsStatic: false } || !symbol.Locations.Any(location => location.IsInSource))
            return null;
        return (symbol, filled) switch
        {
            (IFieldSymbol { IsConst: false, IsReadOnly: false } field, false)
                when !field
                    .GetAttributes()
                    .Any(attribute => attribute.AttributeClass?.Name == "ThreadStaticAttribute") => field,
            (IPropertySymbol { IsIndexer: false } property, false) when IsAutomatic(property) => property,
            (IFieldSymbol { IsReadOnly: true } field, true) when IsTable(field.Type) => field,
            (IPropertySymbol { SetMethod: null } property, true) when IsAutomatic(property) && IsTable(property.Type) =>
                property,
            _ => null,
        };
    }

    /// <summary>
    /// Which members only the start-up calls, directly or through members that only it calls: what they set is set
    /// as the process starts.
    /// </summary>
    sealed class StartUpReach(ClientSource source)
    {
        readonly Dictionary<ISymbol, bool> _known = new(SymbolEqualityComparer.Default);

        public bool OnlyFromTheStartUp(ISymbol member)
        {
            lock (_known)
                return Reached(member, depth: 0);
        }

        bool Reached(ISymbol member, int depth)
        {
            if (_known.TryGetValue(member, out var known))
                return known;
            // Until it is known, a member reached from itself is not reached from elsewhere that way.
            _known[member] = true;
            var callers = CallersOf(member).ToList();
            var reached =
                callers.Count > 0
                && depth < 4
                && callers.All(caller =>
                    caller.Folder == "Startup" || caller.In is { } outer && Reached(outer, depth + 1)
                );
            _known[member] = reached;
            return reached;
        }

        IEnumerable<(string? Folder, ISymbol? In)> CallersOf(ISymbol member)
        {
            var name = member.Name;
            foreach (var tree in source.Compilation.SyntaxTrees)
            {
                var names = tree.GetRoot()
                    .DescendantNodes()
                    .OfType<SimpleNameSyntax>()
                    .Where(simple => simple.Identifier.Text == name)
                    .ToList();
                if (names.Count == 0)
                    continue;
                var model = source.Compilation.GetSemanticModel(tree);
                foreach (var simple in names)
                    if (
                        SymbolEqualityComparer.Default.Equals(
                            model.GetSymbolInfo(simple).Symbol?.OriginalDefinition,
                            member
                        )
                    )
                        yield return (source.FolderOf(tree), MemberAround(model, simple));
            }
        }

        /// <summary>The method, constructor or accessor whose body holds the node.</summary>
        public static ISymbol? MemberAround(SemanticModel model, SyntaxNode node) =>
            node.Ancestors()
                .Where(outer =>
                    outer
                        is BaseMethodDeclarationSyntax
                            or AccessorDeclarationSyntax
                            or LocalFunctionStatementSyntax
                            or PropertyDeclarationSyntax
                )
                .Select(outer => model.GetDeclaredSymbol(outer))
                .FirstOrDefault(symbol => symbol is not null);
    }

    /// <summary>An automatic property keeps its value in a field of its own, which every game shares.</summary>
    static bool IsAutomatic(IPropertySymbol property) =>
        property
            .DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
            .OfType<PropertyDeclarationSyntax>()
            .Any(declaration =>
                declaration.ExpressionBody is null
                && declaration.AccessorList?.Accessors.All(accessor =>
                    accessor.Body is null && accessor.ExpressionBody is null
                ) == true
            );

    static bool IsTable(ITypeSymbol type) =>
        type is IArrayTypeSymbol
        || type.AllInterfaces.Any(face => face.Name is "ICollection" or "IProducerConsumerCollection");

    /// <summary>Whether the change is part of the static's first making: its type's static constructor or its initialiser.</summary>
    static bool IsFirstMade(SemanticModel model, ExpressionSyntax change, ISymbol shared) =>
        change
            .Ancestors()
            .Any(node =>
                node switch
                {
                    ConstructorDeclarationSyntax constructor => constructor.Modifiers.Any(SyntaxKind.StaticKeyword)
                        && SymbolEqualityComparer.Default.Equals(
                            model.GetDeclaredSymbol(constructor)?.ContainingType,
                            shared.ContainingType
                        ),
                    VariableDeclaratorSyntax or PropertyDeclarationSyntax => SymbolEqualityComparer.Default.Equals(
                        model.GetDeclaredSymbol(node),
                        shared
                    ),
                    _ => false,
                }
            );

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
