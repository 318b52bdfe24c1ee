namespace Tarnvale.Platform.Scenes;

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

    private sealed class Slot
    {
        public T? Holder;
    }
}
