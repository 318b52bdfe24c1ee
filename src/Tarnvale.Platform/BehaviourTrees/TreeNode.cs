using System.Runtime.CompilerServices;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Platform.BehaviourTrees;

public enum Outcome
{
    Running,
    Success,
    Failure,
}

/// <summary>A task or a group of tasks: started when the tree enters it, then updated until it ends or is cut short.</summary>
public abstract class TreeNode(params TreeNode[] children)
{
    public bool IsRunning { get; private set; }

    protected internal BehaviourTree Tree { get; internal set; } = null!;

    private protected TreeNode[] Children { get; } = children;

    internal IEnumerable<TreeNode> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    internal Outcome Update()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            OnStart();
        }
        var outcome = OnUpdate();
        if (outcome != Outcome.Running)
            End();
        return outcome;
    }

    internal void End()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        foreach (var child in Children)
            child.End();
        OnEnd();
    }

    protected virtual void OnStart() { }

    protected abstract Outcome OnUpdate();

    protected virtual void OnEnd() { }
}

/// <summary>A leaf of a tree, which does something to the tree's object.</summary>
public abstract class ActionTask(string category, string description) : TreeNode
{
    /// <summary>How tools list the task.</summary>
    public string Category { get; } = category;

    /// <inheritdoc cref="Category"/>
    public string Description { get; } = description;

    protected SceneObject Owner => Tree.Object;
    protected World World => Tree.World;

    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>The tree's variable that has the name of the property from which this is called.</summary>
    protected ref T Shared<T>([CallerMemberName] string name = "") => ref Tree.Variable<T>(name);

    protected Routine Run(IEnumerable<Wait> steps) => Tree.Start(steps);
}
