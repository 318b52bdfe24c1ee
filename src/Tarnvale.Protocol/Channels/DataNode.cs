using System.Collections;

namespace Tarnvale.Protocol.Channels;

/// <summary>
/// A tree of named values: the data of a channel or a server, or the record from which an object is created. A
/// value is a bool, int, float, string, 2- or 3-vector, quaternion, string array or int array.
/// </summary>
public sealed class DataNode(string name = "", object? value = null) : IEnumerable<DataNode>
{
    /// <summary>No tree on the wire is deeper than this.</summary>
    public const int MaxDepth = 8;

    private readonly List<DataNode> _children = [];

    public string Name { get; } = name;
    public object? Value { get; } = value;
    public IReadOnlyList<DataNode> Children => _children;

    /// <summary>1 for a node without children.</summary>
    public int Depth => 1 + _children.Select(child => child.Depth).DefaultIfEmpty().Max();

    public bool IsFinite => DataValues.IsFinite(Value) && _children.TrueForAll(child => child.IsFinite);

    /// <summary>The names along a "/"-separated path.</summary>
    public static string[] Split(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public void Add(string childName, object? childValue) => Add(new DataNode(childName, childValue));

    public void Add(DataNode child) => _children.Add(child);

    public DataNode? Child(string childName) => _children.Find(child => child.Name == childName);

    /// <summary>A child's value, or the fallback when the child is missing or holds another type.</summary>
    public T Get<T>(string childName, T fallback) => Child(childName)?.Value is T found ? found : fallback;

    /// <summary>The node at a path; this node for the empty path.</summary>
    public DataNode? Find(string path) =>
        Split(path).Aggregate((DataNode?)this, (node, step) => node?.Child(step));

    /// <summary>A copy of this tree in which the node at a path has the value and children of another.</summary>
    public DataNode With(string path, DataNode content) => With(Split(path), content);

    public IEnumerator<DataNode> GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One line for each node, children indented by a tab.</summary>
    public override string ToString() => string.Join('\n', Lines(depth: 0));

    private DataNode With(ReadOnlySpan<string> path, DataNode content)
    {
        var source = path.IsEmpty ? content : this;
        var copy = new DataNode(Name, source.Value);
        copy._children.AddRange(source._children);
        if (path.IsEmpty)
            return copy;

        if (Child(path[0]) is { } old)
            copy._children[_children.IndexOf(old)] = old.With(path[1..], content);
        else
            copy.Add(new DataNode(path[0]).With(path[1..], content));
        return copy;
    }

    private IEnumerable<string> Lines(int depth)
    {
        bool hasLine = Name.Length > 0 || Value is not null;
        if (hasLine)
            yield return new string('\t', depth)
                + Name
                + (Value is null ? "" : $" = {DataValues.Write(Value)}");
        foreach (string line in _children.SelectMany(child => child.Lines(hasLine ? depth + 1 : depth)))
            yield return line;
    }
}
