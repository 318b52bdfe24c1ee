namespace Tarnvale.Platform.Scenes;

/// <summary>Something kept for the whole world that may still point at what a scene gone by destroyed.</summary>
internal interface IForgetsDestroyed
{
    void ForgetDestroyed();
}

/// <summary>The current world's one <typeparamref name="T"/>: what stands behind a class's <c>Instance</c>.</summary>
public static class Singleton<T>
    where T : Component
{
    /// <summary>Missing again once its holder is destroyed.</summary>
    public static T? Current
    {
        get => World.Current.Shared<Slot>().Holder.OrNull();
        set => World.Current.Shared<Slot>().Holder = value;
    }

    /// <summary>Makes <paramref name="candidate"/> the instance unless there is one; tells whether it now is.</summary>
    public static bool Claim(T candidate) => (Current ??= candidate) == candidate;

    private sealed class Slot : IForgetsDestroyed
    {
        public T? Holder;

        public void ForgetDestroyed() => Holder = Holder.OrNull();
    }
}
