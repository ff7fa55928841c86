using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quorvane.Tests;

/// <summary>
/// The client's source compiled as the build compiles it, so that each name a file writes is resolved to the type it
/// means, and that type to the folder that declares it.
/// </summary>
public sealed class ClientSource
{
    static readonly Lazy<ClientSource> _tree = new(() => Load(FindClientFolder()));

    ClientSource(string root, CSharpCompilation compilation)
    {
        Root = root;
        Compilation = compilation;
    }

    /// <summary>The client's folder as the repository holds it, read once for all the tests.</summary>
    public static ClientSource Tree => _tree.Value;

    public string Root { get; }

    public CSharpCompilation Compilation { get; }

    /// <summary>The source with one more file, given by its path under the client's folder.</summary>
    public ClientSource With(string relativePath, string text) =>
        new(
            Root,
            Compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText(text, Options, Path.Combine(Root, relativePath)))
        );

    /// <summary>The first folder under the client's folder that holds the file, or null for a file outside it.</summary>
    public string? FolderOf(SyntaxTree tree)
    {
        var relative = Path.GetRelativePath(Root, tree.FilePath);
        var separator = relative.IndexOfAny(['/', '\\']);
        return separator <= 0 || relative.StartsWith("..", StringComparison.Ordinal) ? null : relative[..separator];
    }

    /// <summary>
    /// Every name, in the files of the given folders, of a type declared in a folder outside those allowed: once for
    /// each type on each line. Comments and strings are not code, so they name nothing. Given a file's path under the
    /// client's folder, only that file is read, if it lies in those folders: binding one file costs a fraction of
    /// binding its folders.
    /// </summary>
    public IReadOnlyList<Reference> ReferencesLeaving(
        IReadOnlyCollection<string> folders,
        IReadOnlyCollection<string> allowed,
        string? onlyFile = null
    ) =>
        [
            .. Read(folders, onlyFile)
                .SelectMany(read => read.References)
                .Where(reference => !allowed.Contains(reference.DeclaredIn)),
        ];

    /// <summary>
    /// The errors of compiling the given folders' files, which would leave names unresolved. The reader runs no source
    /// generator, so a generated method's missing body is no error here.
    /// </summary>
    public IReadOnlyList<Diagnostic> ErrorsIn(IReadOnlyCollection<string> folders) =>
        [.. Read(folders, onlyFile: null).SelectMany(read => read.Errors)];

    /// <summary>What binding one file found: its errors, and each type of the client that it names, once a line.</summary>
    sealed record FileRead(IReadOnlyList<Diagnostic> Errors, IReadOnlyList<Reference> References);

    // Binding is the cost, so each file is bound once, with one model for its errors and its names, whatever the
    // cases ask of it; the files not yet bound are bound side by side.
    readonly ConcurrentDictionary<SyntaxTree, FileRead> _read = new();

    List<FileRead> Read(IReadOnlyCollection<string> folders, string? onlyFile)
    {
        var trees = Compilation
            .SyntaxTrees.Where(tree => FolderOf(tree) is { } folder && folders.Contains(folder))
            .Where(tree => onlyFile == null || tree.FilePath == Path.Combine(Root, onlyFile))
            .ToList();
        Parallel.ForEach(trees.Where(tree => !_read.ContainsKey(tree)), tree => _read.TryAdd(tree, Bind(tree)));
        return [.. trees.Select(tree => _read[tree])];
    }

    FileRead Bind(SyntaxTree tree)
    {
        var model = Compilation.GetSemanticModel(tree);
        var errors = model
            .GetDiagnostics()
            .Where(diagnostic =>
                diagnostic.Severity == DiagnosticSeverity.Error && diagnostic.Id != GeneratedBodyMissing
            )
            .ToList();
        List<Reference> found = [];
        HashSet<(int, string)> seen = [];
        void Add(SyntaxNode node, (string Type, string Folder) declared)
        {
            var line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
            if (seen.Add((line, declared.Type)))
                found.Add(new(Path.GetRelativePath(Root, tree.FilePath), line, declared.Type, declared.Folder));
        }
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            if (node is SimpleNameSyntax name && DeclaringFolder(model, name) is { } named)
                Add(name, named);
            // A value's type is used where the value is, though no name in the file may say it: the result of a
            // call, a property read through another value, a lambda's parameter.
            if (node is ExpressionSyntax expression and not LiteralExpressionSyntax)
                foreach (var type in TypesIn(model.GetTypeInfo(expression).Type))
                    if (Declared(type) is { } valued)
                        Add(expression, valued);
        }
        return new(errors, found);
    }

    /// <summary>A type and the types it is made of: the arguments of a generic, the elements of an array or a tuple.</summary>
    static IEnumerable<INamedTypeSymbol> TypesIn(ITypeSymbol? type)
    {
        switch (type)
        {
            case IArrayTypeSymbol array:
                foreach (var inner in TypesIn(array.ElementType))
                    yield return inner;
                break;
            case IPointerTypeSymbol pointer:
                foreach (var inner in TypesIn(pointer.PointedAtType))
                    yield return inner;
                break;
            case INamedTypeSymbol named:
                yield return named;
                foreach (var argument in named.TypeArguments)
                foreach (var inner in TypesIn(argument))
                    yield return inner;
                break;
        }
    }

    const string GeneratedBodyMissing = "CS8795";

    (string Type, string Folder)? DeclaringFolder(SemanticModel model, SimpleNameSyntax name)
    {
        var info = model.GetSymbolInfo(name);
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        var type = symbol switch
        {
            INamedTypeSymbol named => named,
            IMethodSymbol { MethodKind: MethodKind.Constructor } constructor => constructor.ContainingType,
            IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
            // A member of an extension block belongs to the static class that declares the block.
            { ContainingType: { TypeKind: TypeKind.Extension } block } => block.ContainingType,
            // A member reached through another type's value (`record.GetCapsOnBase()`) belongs to its declaring type,
            // which the file need never name.
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType,
            _ => null,
        };
        return type == null ? null : Declared(type);
    }

    /// <summary>The type's name and the folder of the client that declares it, or null for a type from elsewhere.</summary>
    (string Type, string Folder)? Declared(INamedTypeSymbol type)
    {
        var definition = type.OriginalDefinition;
        var folders = definition
            .DeclaringSyntaxReferences.Select(reference => FolderOf(reference.SyntaxTree))
            .OfType<string>()
            .Distinct()
            .ToList();
        return folders.Count == 0 ? null : (definition.ToDisplayString(), folders[0]);
    }

    static CSharpParseOptions Options => new(LanguageVersion.Preview);

    static ClientSource Load(string root)
    {
        var files = Directory
            .EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Append(GlobalUsingsFile(root));
        var trees = files.Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), Options, path));
        var compilation = CSharpCompilation.Create(
            "Quorvane.Client",
            trees,
            References(),
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable,
                allowUnsafe: true
            )
        );
        return new(root, compilation);
    }

    // The build writes the project's global usings into its intermediate folder, so the reader uses exactly those.
    static string GlobalUsingsFile(string client)
    {
        var obj = Path.Combine(client, "..", "..", "artifacts", "obj", "Quorvane.Client");
        var found = Directory.Exists(obj)
            ? Directory
                .EnumerateFiles(obj, "Quorvane.Client.GlobalUsings.g.cs", SearchOption.AllDirectories)
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .FirstOrDefault()
            : null;
        return found ?? throw new InvalidOperationException($"Build the client first: no global usings under {obj}");
    }

    // The platform's assemblies and those the client stands on, but none built from the client itself.
    static ImmutableArray<MetadataReference> References()
    {
        string[] ownOrAbove =
        [
            "Quorvane.Client",
            "Quorvane.Content",
            "Quorvane.Desktop",
            "Quorvane.Dev",
            "Quorvane.Tests",
        ];
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return
        [
            .. platform
                .Concat(beside)
                .Where(path => !ownOrAbove.Contains(Path.GetFileNameWithoutExtension(path)))
                .DistinctBy(Path.GetFileName)
                .Select(path => MetadataReference.CreateFromFile(path)),
        ];
    }

    static string FindClientFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quorvane.slnx")))
                return Path.Combine(folder.FullName, "src", "Quorvane.Client");
        throw new InvalidOperationException($"No repository above {AppContext.BaseDirectory}");
    }

    /// <summary>A name in a file of one folder that means a type declared in another.</summary>
    public sealed record Reference(string File, int Line, string Type, string DeclaredIn)
    {
        public override string ToString() => $"{File}:{Line}: {Type} (in {DeclaredIn})";
    }
}
