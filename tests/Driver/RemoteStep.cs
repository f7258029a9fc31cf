/*
 * Carries a lambda between two processes that load the same assembly file: Of notes its metadata
 * token and captured values in the sender, and Run rebuilds the closure and calls it in the
 * receiver.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dandeh.Driver;

/// <summary>A lambda on its way to another process: where its code is, the texts and numbers that it captured, and the time.</summary>
sealed record RemoteStep(string Assembly, int MethodToken, Dictionary<string, string> Captured, DateTimeOffset Now)
{
    public static RemoteStep Of(Delegate step, DateTimeOffset now) => new(step.Method.Module.Assembly.Location, step.Method.MetadataToken,
        Portable(step.Target?.GetType()).ToDictionary(field => field.Name, field => Json.Write(field.GetValue(step.Target))), now);

    public object? Run(Journey game)
    {
        var method = System.Reflection.Assembly.LoadFrom(Assembly).ManifestModule.ResolveMethod(MethodToken)!;
        // No constructor runs: a captured field that Portable leaves out keeps its default value
        // here.
        var closure = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        foreach (var field in Portable(closure?.GetType()))
            field.SetValue(closure, System.Text.Json.JsonSerializer.Deserialize(Captured[field.Name], field.FieldType, Json.Options));
        return method.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [game], null);
    }

    /// <summary>
    /// Strings, numbers, bools and enums pass; a TimeSpan, an array or a nullable int has
    /// TypeCode.Object and is dropped without an error.
    /// </summary>
    static IEnumerable<FieldInfo> Portable(Type? closure) =>
        closure?.GetFields().Where(field => !field.IsStatic && Type.GetTypeCode(field.FieldType) != TypeCode.Object) ?? [];
}
