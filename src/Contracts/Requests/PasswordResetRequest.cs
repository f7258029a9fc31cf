using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "request_password_reset".</summary>
public sealed record PasswordResetRequest(
    [property: JsonPropertyName("email")] string Email);
