namespace Dandeh.Server.Store;

/// <summary>The file that stands in for mail: one line of time, address and reset code per request.</summary>
internal static class Outbox
{
    public static void Post(string path, DateTimeOffset now, string email, string code)
    {
        PrivateFile.Create(path);
        File.AppendAllText(path, $"{now:u}\t{email}\t{code}\n");
    }

    public static string? LastCode(string path, string email) => File.Exists(path)
        ? File.ReadLines(path).Select(line => line.Split('\t'))
            .LastOrDefault(line => line is [_, var to, _] && to.Equals(email, StringComparison.OrdinalIgnoreCase))?[2]
        : null;
}
