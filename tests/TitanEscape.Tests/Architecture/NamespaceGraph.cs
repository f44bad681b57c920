/*
 * Builds a directed graph of namespace use from compiled code and searches it for circles. Of
 * walks the types of an assembly, UsedTypes gathers what each one names in its declarations and
 * method bodies, Tokens picks the metadata tokens out of the raw IL, and Add stores an edge with
 * the first use that caused it. FindCircle then runs a depth-first search in ordinal name order,
 * so the same graph gives the same circle each time. The second constructor takes edges directly,
 * which lets the search be tried without an assembly.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace TitanEscape.Tests.Architecture;

/// <summary>
/// Which namespaces of one assembly use which others, read from the compiled code: base types, fields,
/// signatures, attributes and every type, method and field a method body names. Lambdas and iterators are
/// nested types, so they count for the namespace that wrote them.
/// </summary>
internal sealed class NamespaceGraph
{
    /// <summary>
    /// Every IL instruction known to the runtime, read by reflection from the static fields of
    /// OpCodes. The key is a signed short, so the two-byte instructions that start with 0xFE have
    /// negative keys.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// DeclaredOnly charges an inherited member to the type that declares it, not to each subclass
    /// in some other namespace.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Every namespace in the graph has an entry, even one that uses nothing, so Visit can index it
    /// without a check.
    /// </summary>
    public Dictionary<string, HashSet<string>> Edges { get; } = new(StringComparer.Ordinal);

    /// <summary>For each edge, one place that made it (for failure messages).</summary>
    public Dictionary<(string From, string To), string> Witness { get; } = new();

    public NamespaceGraph() { }

    public NamespaceGraph(IEnumerable<(string From, string To)> edges)
    {
        foreach (var (from, to) in edges) Add(from, to, $"{from} -> {to}");
    }

    public static NamespaceGraph Of(Assembly assembly, string rootNamespace)
    {
        var graph = new NamespaceGraph();
        foreach (var type in assembly.GetTypes())
        {
            var from = type.Namespace;
            if (from is null || !from.StartsWith(rootNamespace, StringComparison.Ordinal)) continue;
            foreach (var used in UsedTypes(type))
            {
                var to = used.Namespace;
                // Drops types without a namespace, types of other assemblies and uses inside one
                // namespace. Without the last test, nearly every namespace would have an edge to
                // itself, which FindCircle reports as a circle.
                if (to is null || used.Assembly != assembly || to == from) continue;
                graph.Add(from, to, $"{type.FullName} uses {used.FullName}");
            }
        }
        return graph;
    }

    private void Add(string from, string to, string witness)
    {
        if (!Edges.TryGetValue(from, out var set)) Edges[from] = set = new HashSet<string>(StringComparer.Ordinal);
        // HashSet.Add is true only the first time, so the witness stays the first use found and
        // later ones do not replace it.
        if (set.Add(to)) Witness[(from, to)] = witness;
        // Gives a namespace that is only ever a target its own empty entry.
        Edges.TryAdd(to, new HashSet<string>(StringComparer.Ordinal));
    }

    /// <summary>A circle of namespaces (first one repeated at the end), or null when there is none.</summary>
    public IReadOnlyList<string>? FindCircle()
    {
        // Shared by all starts: a node finished from one start is not searched again from the
        // next, so each node is expanded at most once.
        var state = new Dictionary<string, int>(StringComparer.Ordinal); // 1 on the path, 2 done
        var path = new List<string>();
        foreach (var start in Edges.Keys.Order(StringComparer.Ordinal))
        {
            var found = Visit(start, state, path);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Follows the edges from one node and returns the first circle met, or null. On entry the path
    /// holds the nodes from the start down to the caller, each in state 1.
    /// </summary>
    private List<string>? Visit(string node, Dictionary<string, int> state, List<string> path)
    {
        if (state.TryGetValue(node, out var s))
        {
            if (s == 2) return null;
            // The node is already on the path, so the circle runs from its first place there to
            // the end. With X, Y, Z on the path and Y met again, the lead-in X is skipped and the
            // answer is Y, Z, Y.
            var from = path.IndexOf(node);
            return [.. path.Skip(from), node];
        }
        state[node] = 1;
        path.Add(node);
        foreach (var next in Edges[node].Order(StringComparer.Ordinal))
        {
            var found = Visit(next, state, path);
            if (found is not null) return found;
        }
        // Reached only when nothing below this node closes a circle. It must leave the path
        // together with its change to state 2, or later circles would contain nodes that are not
        // part of them.
        path.RemoveAt(path.Count - 1);
        state[node] = 2;
        return null;
    }

    private static IEnumerable<Type> UsedTypes(Type type)
    {
        var found = new HashSet<Type>();
        // Breaks a type down to plain definitions before storing it: arrays, pointers and by-ref
        // types give their element type, and a closed generic gives its definition plus each
        // argument. A Dictionary<string, Foo[]> thus yields Dictionary, string and Foo. Generic
        // parameters such as T belong to no namespace's use and are dropped.
        void Note(Type? t)
        {
            if (t is null) return;
            if (t.HasElementType) { Note(t.GetElementType()); return; }
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Note(t.GetGenericTypeDefinition());
                foreach (var a in t.GetGenericArguments()) Note(a);
                return;
            }
            if (t.IsGenericParameter) return;
            found.Add(t);
        }

        Note(type.BaseType);
        foreach (var i in type.GetInterfaces()) Note(i);
        foreach (var a in type.GetCustomAttributesData()) Note(a.AttributeType);
        foreach (var f in type.GetFields(Declared)) Note(f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Note(p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Note(e.EventHandlerType);
        var module = type.Module;
        // GetMethods leaves constructors out, so they are added. Property and event accessors are
        // methods and have their bodies read here too.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Note(mi.ReturnType);
            foreach (var p in m.GetParameters()) Note(p.ParameterType);
            foreach (var a in m.GetCustomAttributesData()) Note(a.AttributeType);
            // Null for methods without IL, such as abstract and extern ones; their signatures have
            // been noted by then.
            var body = m.GetMethodBody();
            if (body is null) continue;
            foreach (var l in body.LocalVariables) Note(l.LocalType);
            // A token inside generic code may refer to the T of its type or method, and
            // ResolveMember needs these arguments to resolve it.
            var typeArgs = type.IsGenericType ? type.GetGenericArguments() : null;
            var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
            foreach (var token in Tokens(body.GetILAsByteArray() ?? []))
            {
                MemberInfo? member;
                // A token that does not resolve to a member is passed over, and the rest of the
                // body is still read.
                try { member = module.ResolveMember(token, typeArgs, methodArgs); }
                catch (ArgumentException) { continue; }
                switch (member)
                {
                    case Type t: Note(t); break;
                    case MethodBase called: Note(called.DeclaringType); break;
                    case FieldInfo field: Note(field.DeclaringType); Note(field.FieldType); break;
                }
            }
        }
        return found;
    }

    /// <summary>The metadata tokens an IL body names (type, method, field operands).</summary>
    private static IEnumerable<int> Tokens(byte[] il)
    {
        int i = 0;
        while (i < il.Length)
        {
            // Joins the prefix 0xFE with the byte after it: FE 01 becomes 0xFE01, which is -511 as
            // a short. A one-byte instruction stays between 0 and 255, so the sign tells the next
            // line how far to move.
            short value = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += value > 0xFF || value < 0 ? 2 : 1;
            // The operand size of an unknown instruction is unknown too, so the place of the next
            // one is lost and reading stops.
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    yield return BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: i += 8; break;
                // A switch holds a count and then that many four-byte targets: with 3 targets it
                // takes 4 + 12 = 16 bytes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                default: i += 4; break; // br targets, i4, r4, sig, string
            }
        }
    }
}
