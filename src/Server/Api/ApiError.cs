/*
 * Exceptions that end a request with a chosen reply: the router catches them and sends Status as
 * the HTTP status and Body as the content. Each factory fixes one pair of status and code, so the
 * caller picks only the kind of error.
 */
namespace Dandeh.Server.Api;

/// <summary>A protocol error: its HTTP status, its gRPC code and the message that the client library passes on.</summary>
internal sealed class ApiError(int status, int code, string message) : Exception(message)
{
    public int Status => status;
    public object Body => new { code, Message };

    public static ApiError Invalid(string message) => new(400, 3, message);
    public static ApiError Unauthenticated(string message) => new(401, 16, message);
    public static ApiError Denied(string message) => new(403, 7, message);
    public static ApiError NotFound(string message) => new(404, 5, message);
    public static ApiError Taken(string message) => new(409, 6, message);
    /// <summary>
    /// Shares code 8 with TooMany; only the HTTP status and the message tell them apart.
    /// </summary>
    public static ApiError TooLarge() => new(413, 8, "Request body too large.");
    public static ApiError TooMany(string message) => new(429, 8, message);
    public static ApiError Internal() => new(500, 13, "Internal server error.");
    public static ApiError Unavailable() => new(503, 14, "Server unavailable.");
}
