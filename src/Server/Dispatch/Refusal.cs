using System.Diagnostics.CodeAnalysis;

namespace Dandeh.Server.Dispatch;

/// <summary>Ends a call with one of the <see cref="ErrorCodes"/> and undoes all that the call did.</summary>
public sealed class Refusal(string code, string message) : Exception(message)
{
    public string Code => code;

    /// <summary>The refusal to throw. Its message is for developers; players read the translation of the code.</summary>
    public static Refusal Refuse(string code, string? message = null) => new(code, message ?? code.Replace('_', ' ').ToLowerInvariant());

    public static void Require([DoesNotReturnIf(false)] bool condition, string code, string? message = null)
    {
        if (!condition)
            throw Refuse(code, message);
    }
}
