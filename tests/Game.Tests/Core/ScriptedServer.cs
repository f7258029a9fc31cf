using System.Buffers.Text;
using System.Text;
using Dandeh.Game.Core;
using Nakama;

namespace Dandeh.Game.Tests.Core;

/// <summary>Answers the real client from a script, for replies that the local server would never give.</summary>
sealed class ScriptedServer : IHttpAdapter
{
    readonly List<(string Path, Queue<object> Answers)> script = [];

    public List<(string Path, string Body, float At)> Requests { get; } = [];

    public TransientExceptionDelegate TransientExceptionDelegate { get; } = _ => true;
    public ILogger Logger { get; set; } = null!;

    public static string Token(TimeSpan life, string user = "u1") => "e30." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(
        Json.Write(new { uid = user, usn = "name-" + user, exp = (Clock.UtcNow + life).ToUnixTimeSeconds() }))) + ".x";

    public static ISession SessionOf(string user) => Session.Restore(Token(TimeSpan.FromDays(9), user), Token(TimeSpan.FromDays(9), user));

    /// <summary>A client that is signed in and talks to this script.</summary>
    public NakamaManager NewClient() => new() { Transport = this, Session = SessionOf("u1") };

    /// <summary>Answers to paths that end so, in turn; the last repeats. An exception is raised, anything else sent as JSON.</summary>
    public void On(string path, params object[] answers) => script.Insert(0, (path, new(answers)));

    /// <summary>Texts are the payloads of a remote call's replies.</summary>
    public void OnCall(string name, params object[] answers) =>
        On("rpc/" + name, [.. answers.Select(answer => answer is string payload ? new { payload } : answer)]);

    public void OnRead(string? value) => On("v2/storage", new { objects = value is null ? [] : new[] { new { value } } });

    public int Count(string path) => Requests.Count(request => request.Path.EndsWith(path));

    public Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec = 3,
        CancellationToken? userCancelToken = null)
    {
        var path = method == "PUT" ? "write" : uri.AbsolutePath;
        Requests.Add((path, Encoding.UTF8.GetString(body ?? []), Clock.RealNow));
        var answers = script.Find(entry => path.EndsWith(entry.Path)).Answers ?? new([new { }]);
        var answer = answers.Count > 1 ? answers.Dequeue() : answers.Peek();
        return answer is Exception failure ? Task.FromException<string>(failure) : Task.FromResult(Json.Write(answer));
    }
}
