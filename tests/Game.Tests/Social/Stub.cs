/*
 * Answers calls on an interface at run time from delegates looked up by member name. Of creates
 * the proxy and then hands it the table, and each later call on the interface arrives in Invoke,
 * which picks the delegate and returns its result.
 */
using System.Reflection;

namespace Dandeh.Game.Tests.Social;

/// <summary>An interface answered from a table by member name; events take any handler, anything else unlisted is refused.</summary>
public class Stub : DispatchProxy
{
    Dictionary<string, Func<object?[], object?>> answers = [];

    public static T Of<T>(Dictionary<string, Func<object?[], object?>> answers) where T : class
    {
        var stub = DispatchProxy.Create<T, Stub>();
        ((Stub)(object)stub).answers = answers;
        return stub;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? arguments)
    {
        // A getter is looked up without its prefix, so get_Count is answered by "Count", while a
        // setter keeps set_ and must be listed with it.
        var name = method!.Name.StartsWith("get_", StringComparison.Ordinal) ? method.Name[4..] : method.Name;
        if (answers.TryGetValue(name, out var answer))
            return answer(arguments ?? []);
        return name.StartsWith("add_", StringComparison.Ordinal) || name.StartsWith("remove_", StringComparison.Ordinal)
            ? null
            : throw new NotSupportedException(method.Name);
    }
}
