using System.Reflection;

namespace Tarnvale.Dev;

/// <summary>Gives a static method a name by which it can be run from the command line.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal abstract class NamedAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks a static method that takes a <see cref="Photographer"/> as a picture of <c>./dev shots</c>.</summary>
internal sealed class ShotAttribute(string name) : NamedAttribute(name);

/// <summary>Marks a static method that takes a <see cref="Bench"/> as a group of <c>./dev bench</c>.</summary>
internal sealed class BenchmarkAttribute(string name) : NamedAttribute(name);

/// <summary>The methods that carry an attribute. Adding one takes no entry in any list.</summary>
internal static class Catalogue<TAttribute, TTool>
    where TAttribute : NamedAttribute
{
    private static readonly ILookup<string, Action<TTool>> s_methods = (
        from type in typeof(TAttribute).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        from attribute in method.GetCustomAttributes<TAttribute>()
        orderby attribute.Name
        select (attribute.Name, Run: method.CreateDelegate<Action<TTool>>())
    ).ToLookup(entry => entry.Name, entry => entry.Run);

    public static IEnumerable<string> Names => s_methods.Select(methods => methods.Key);

    /// <summary>Runs those named, or all. One that fails is reported, the rest go on, and the exit code is 1.</summary>
    public static int Run(string[] names, Func<string, TTool> toolFor)
    {
        int exitCode = 0;
        foreach (string name in names.Length > 0 ? names : Names)
        {
            try
            {
                foreach (var run in s_methods[name])
                    run(toolFor(name));
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"{name} failed: {exception}");
                exitCode = 1;
            }
        }
        return exitCode;
    }
}
