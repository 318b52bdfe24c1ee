using System.Reflection;
using Tarnvale.Content.Sounds;

namespace Tarnvale.Tests.Content;

/// <summary>Finds the content of one kind, so that a test covers whatever is added later.</summary>
internal static class Catalogue
{
    /// <summary>Every <typeparamref name="T"/> that a static field in that namespace holds, alone or in a list.</summary>
    public static List<T> Of<T>(string space) =>
        [
            .. typeof(TackleSounds)
                .Assembly.GetTypes()
                .Where(type => type.Namespace == space && !type.ContainsGenericParameters)
                .SelectMany(type =>
                    type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                )
                .Where(field =>
                    field.FieldType == typeof(T) || field.FieldType.IsAssignableTo(typeof(IEnumerable<T>))
                )
                .Select(field => field.GetValue(null))
                .SelectMany(value => value is T one ? [one] : (IEnumerable<T>?)value ?? []),
        ];
}
