using Tarnvale.Platform.Physics;

namespace Tarnvale.Platform.BehaviourTrees;

/// <summary>A value that the tasks of one tree pass to each other.</summary>
public class SharedVariable<T>
{
    public T Value = default!;
}

/// <summary>Updates a tree of tasks once a frame, until its root has ended.</summary>
public sealed class BehaviourTree : Component
{
    private readonly TreeNode _root;
    private readonly Dictionary<string, object> _variables = [];

    public BehaviourTree(TreeNode root)
    {
        _root = root;
        foreach (var node in root.SelfAndDescendants())
            node.Tree = this;
    }

    public IEnumerable<ActionTask> RunningTasks =>
        _root.SelfAndDescendants().OfType<ActionTask>().Where(task => task.IsRunning);

    /// <summary>The variable of that name, which holds the type's default until it is set.</summary>
    public ref T Variable<T>(string name)
    {
        if (!_variables.TryGetValue(name, out object? variable))
            _variables[name] = variable = new SharedVariable<T>();
        return ref ((SharedVariable<T>)variable).Value;
    }

    public BehaviourTree Set<T>(string name, T value)
    {
        Variable<T>(name) = value;
        return this;
    }

    /// <summary>Gives a name to a variable that exists already.</summary>
    public void Bind<T>(string name, SharedVariable<T> variable) => _variables[name] = variable;

    internal Routine Start(IEnumerable<Wait> steps) => Run(steps);

    protected override void OnFrame() => Enabled = _root.Update() == Outcome.Running;

    protected override void OnDisabled() => _root.End();

    protected override void OnTriggerEntered(Collider other)
    {
        foreach (var task in RunningTasks)
            task.OnTriggerEntered(other);
    }
}
