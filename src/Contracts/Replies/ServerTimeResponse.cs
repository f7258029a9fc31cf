namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "get_server_time".</summary>
public sealed class ServerTimeResponse
{
    public string? status;

    /// <summary>Unix seconds.</summary>
    public long timestamp;

    /// <summary>UTC without a zone mark, so that parsing it never converts to local time.</summary>
    public string? datetime;
    public string? message;
}
