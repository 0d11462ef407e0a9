/*
 * Parses the C# sources under a folder, binds their names with Roslyn and records which namespaces
 * use which, then looks for groups that depend on each other. Of is the way in and fills the edge
 * table; Cycles only reads that table, so it can be called repeatedly. Both ends of an edge must
 * lie within the given root, so uses of platform or library types leave no edge.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Townpath.Engine.Tests.Layering;

/// <summary>
/// Which namespace of one source tree uses which: a symbol named in a file of namespace A and declared in namespace
/// B is an edge A → B, with the first place it was seen. Built from the sources with a semantic model, so member
/// access through a property (<c>host.Physics.Step()</c>) counts as well as a using line.
/// </summary>
internal sealed class NamespaceGraph
{
    private readonly Dictionary<(string From, string To), List<string>> _edges = new();

    /// <summary>Every edge with each place it was seen.</summary>
    public IReadOnlyDictionary<(string From, string To), List<string>> Edges => _edges;

    public static NamespaceGraph Of(string sourceRoot, string rootNamespace)
    {
        // Sources under obj and bin are left out, as builds can write C# files there that are not
        // part of the tree.
        var trees = Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                        && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(p => CSharpSyntaxTree.ParseText(File.ReadAllText(p), new CSharpParseOptions(LanguageVersion.Preview), p))
            .ToList();
        // The runtime lists the paths of the assemblies available to this process; they serve as
        // references so that platform types resolve.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(p => MetadataReference.CreateFromFile(p));
        // Nothing is emitted and diagnostics are not read. A name that fails to bind has a null
        // symbol and so adds no edge.
        var compilation = CSharpCompilation.Create("layering", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));

        var graph = new NamespaceGraph();
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            // Each part of a dotted expression is a simple name of its own, which is how member
            // access through a property is seen.
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var from = model.GetEnclosingSymbol(name.SpanStart)?.ContainingNamespace?.ToDisplayString();
                var to = DeclaringNamespace(model.GetSymbolInfo(name).Symbol);
                if (from is null || to is null || from == to) continue;
                if (!Within(from, rootNamespace) || !Within(to, rootNamespace)) continue;
                var line = name.GetLocation().GetLineSpan();
                if (!graph._edges.TryGetValue((from, to), out var places)) graph._edges[(from, to)] = places = new List<string>();
                // Roslyn counts lines from zero, hence the + 1.
                places.Add($"{Path.GetFileName(line.Path)}:{line.StartLinePosition.Line + 1} {name}");
            }
        }
        return graph;
    }

    /// <summary>Groups of namespaces that reach each other (strongly connected components larger than one).</summary>
    public List<List<string>> Cycles()
    {
        // Sorted, so that the search starts from the same node on each run and reports cycles in a
        // stable order.
        var nodes = _edges.Keys.SelectMany(e => new[] { e.From, e.To }).Distinct().Order().ToList();
        // Tarjan's algorithm: index holds the order of first visits, and low the smallest index
        // found to be reachable among nodes still on the stack.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var result = new List<List<string>>();
        var next = 0;

        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in _edges.Keys.Where(e => e.From == v).Select(e => e.To))
            {
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // Only the first visited node of a group keeps low equal to index. For A → B → A, A
            // has index 0 and B index 1; B's low drops to 0, so B stays on the stack until A pops
            // both.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            // A group of one is no cycle, and edges from a namespace to itself are not recorded in
            // the first place.
            if (group.Count > 1) result.Add(group.Order().ToList());
        }

        foreach (var n in nodes) if (!index.ContainsKey(n)) Visit(n);
        return result;
    }

    /// <summary>
    /// Types count by their own namespace and members by that of the type declaring them, with
    /// generics taken back to their definition. A namespace symbol gives null, so a using line that
    /// names only a namespace adds no edge; the types used through it do.
    /// </summary>
    private static string? DeclaringNamespace(ISymbol? symbol) => symbol switch
    {
        null => null,
        INamespaceSymbol => null,
        INamedTypeSymbol t => (t.OriginalDefinition.ContainingNamespace)?.ToDisplayString(),
        { ContainingType: { } owner } => owner.OriginalDefinition.ContainingNamespace?.ToDisplayString(),
        _ => null,
    };

    /// <summary>
    /// The added dot keeps a sibling such as "Townpath.EngineTools" from counting as part of
    /// "Townpath.Engine".
    /// </summary>
    private static bool Within(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);
}
