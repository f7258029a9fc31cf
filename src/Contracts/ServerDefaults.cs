namespace Dandeh.Contracts;

/// <summary>The connection settings that game and local server start from; a deployment sets its own.</summary>
public static class ServerDefaults
{
    public const int Port = 7350;

    public static string ServerKey => Environment.GetEnvironmentVariable("DANDEH_SERVER_KEY") ?? "plovenimbr";
    public static string HttpKey => Environment.GetEnvironmentVariable("DANDEH_HTTP_KEY") ?? "plovenimbr";
}
