namespace Tarnvale.Platform.BehaviourTrees;

/// <summary>Runs its children one after the other for as long as each ends with <paramref name="goOn"/>.</summary>
public abstract class InTurn(Outcome goOn, TreeNode[] children) : TreeNode(children)
{
    private int _current;

    protected override void OnStart() => _current = 0;

    protected override Outcome OnUpdate()
    {
        for (; _current < Children.Length; _current++)
        {
            if (Children[_current].Update() is var outcome && outcome != goOn)
                return outcome;
        }
        return goOn;
    }
}

/// <summary>Runs its children in turn until one fails.</summary>
public sealed class Sequence(params TreeNode[] children) : InTurn(Outcome.Success, children);

/// <summary>Tries its children in turn until one succeeds.</summary>
public sealed class Selector(params TreeNode[] children) : InTurn(Outcome.Failure, children);

/// <summary>Runs its children side by side, and ends as the first of them ends, cutting the others short.</summary>
public sealed class SideBySide(params TreeNode[] children) : TreeNode(children)
{
    protected override Outcome OnUpdate()
    {
        foreach (var child in Children)
        {
            if (child.Update() is var outcome and not Outcome.Running)
                return outcome;
        }
        return Outcome.Running;
    }
}

/// <summary>Starts its child again in the frame after it has ended, for ever.</summary>
public sealed class Repeat(TreeNode child) : TreeNode(child)
{
    protected override Outcome OnUpdate()
    {
        Children[0].Update();
        return Outcome.Running;
    }
}
