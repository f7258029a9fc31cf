/*
 * Turns the captured lines into one indented JSON file. SaveLogsAsJson wraps ExportLogsToJson and
 * turns an exception into a logged error and false, while a direct caller of ExportLogsToJson gets
 * the exception. The export works on a snapshot, so the lock is held only for the copying and
 * other threads can log while the file is serialised and written.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dandeh.Game.DevTools.Logs;

public sealed partial class GameLogger
{
    const string DefaultFolder = "Logs", FileTime = "yyyy-MM-dd_HH-mm-ss-fff";
    /// <summary>
    /// The quoted Z is literal text and converts nothing, so the Utc formats need a time that is
    /// already in UTC. K writes the offset of the time itself, such as +02:00.
    /// </summary>
    const string ShortUtc = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", ShortLocal = "yyyy-MM-dd'T'HH:mm:ss.fffK";
    const string LongUtc = "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", LongLocal = "yyyy-MM-dd'T'HH:mm:ss.fffffffK";

    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string? LastExportPath { get; private set; }

    /// <summary>Exports, and reports the outcome in the log.</summary>
    public bool SaveLogsAsJson()
    {
        try
        {
            // The snapshot is taken before this message is logged, so the file never holds the
            // line that announces it.
            Log.Info("Log file saved to: " + ExportLogsToJson());
            return true;
        }
        catch (Exception failure)
        {
            Log.Error("Could not save the log file: " + failure);
            return false;
        }
    }

    public string ExportLogsToJson()
    {
        // One reading of the clock serves the metadata, the stamp on each line and the file name,
        // so they all agree.
        var (lines, now) = (GetSnapshot(), Clock.UtcNow);
        var metadata = Describe(now);
        // The stamps go on copies made by the with expression; the queued entries keep their empty
        // ones. A type without lines gives an empty group, hence an empty array in the file.
        var byType = lines.ToLookup(line => line.type, line => line with
        {
            writtenToFileAtUtc = metadata.writtenToFileAtUtc,
            writtenToFileAtLocal = metadata.writtenToFileAtLocal,
            writtenToFileUnixTimeMilliseconds = metadata.writtenToFileUnixTimeMilliseconds,
            writtenToFileUtcTicks = metadata.writtenToFileUtcTicks,
        });
        // These keys must match the type texts that HandleLog stores: "Log" for Info, otherwise
        // the name of the level.
        var all = new LogCategories(
            [.. byType["Log"]], [.. byType["Warning"]], [.. byType["Error"]], [.. byType["Assert"]], [.. byType["Exception"]]);
        var summary = new LogSummary(
            lines.Count, all.info.Length, all.warnings.Length, all.errors.Length, all.asserts.Length, all.exceptions.Length);

        var folder = string.IsNullOrWhiteSpace(exportFolderName) ? DefaultFolder : FileNames.Plain(exportFolderName.Trim());
        var path = Path.Combine(App.DataFolder, folder, $"game_logs_{Written(Local(now), FileTime)}.json");
        SafeFile.Write(path, JsonSerializer.Serialize(new LogFile(metadata, summary, all), Readable));
        // Set only once the write has returned, so a failed export leaves the path of the last
        // good one.
        return LastExportPath = path;
    }

    LogFileMetadata Describe(DateTimeOffset now) => new(
        formatVersion: 2, sessionId, sessionStartedAtUtc, Written(now, LongUtc), Written(now, LongUtc), Written(Local(now), LongLocal),
        now.ToUnixTimeMilliseconds(), now.UtcTicks, App.Version,
        engineVersion: $"{App.Version} on {RuntimeInformation.FrameworkDescription}",
        RuntimeInformation.RuntimeIdentifier, Device.Model, Device.System);

    static DateTimeOffset Local(DateTimeOffset time) => TimeZoneInfo.ConvertTime(time, Clock.Calendar.LocalTimeZone);

    static string Written(DateTimeOffset time, string format) => time.ToString(format, CultureInfo.InvariantCulture);

    sealed record LogFile(LogFileMetadata metadata, LogSummary summary, LogCategories categories);

    sealed record LogFileMetadata(
        int formatVersion, string sessionId, string sessionStartedAtUtc, string exportedAtUtc, string writtenToFileAtUtc,
        string writtenToFileAtLocal, long writtenToFileUnixTimeMilliseconds, long writtenToFileUtcTicks, string applicationVersion,
        string engineVersion, string platform, string deviceModel, string operatingSystem);

    sealed record LogSummary(int total, int info, int warnings, int errors, int asserts, int exceptions);

    sealed record LogCategories(LogEntry[] info, LogEntry[] warnings, LogEntry[] errors, LogEntry[] asserts, LogEntry[] exceptions);
}
