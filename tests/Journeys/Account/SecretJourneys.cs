using System.Reflection;
using System.Text;
using Dandeh.Game.Core;
using Dandeh.Game.DevTools.Logs;
using Dandeh.Game.Scenes;
using Microsoft.Data.Sqlite;

namespace Dandeh.Journeys.Account;

/// <summary>Passwords, tokens, keys and codes stay put while a player signs up, resets, fails a call and exports the log.</summary>
public sealed class SecretJourneys : IDisposable
{
    const string FirstPassword = "first secret words", SecondPassword = "second secret words";

    readonly Journey game = new() { Developer = true };
    readonly HashSet<string> secrets = [FirstPassword, SecondPassword, ServerDefaults.ServerKey, ServerDefaults.HttpKey];
    readonly HashSet<string> shown = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void No_password_token_key_or_code_reaches_a_log_an_export_a_file_the_screen_or_the_servers_store()
    {
        LoginForms.Open(game);
        LoginForms.SignUp(game, "sara_7", "sara@example.com", FirstPassword);
        Look();
        game.Arrive(SceneNames.Lesson);
        KeepTokens();
        game.Press(Key.Escape);
        game.Click("گذشتن از آموزش");
        game.Arrive(SceneNames.Junkyard);
        game.Start();
        game.Click("ورود به بازی");
        game.ExpectScene(SceneNames.Garage);
        SignOut();

        game.Click("شروع");
        game.Click("فراموشی رمز");
        game.Fill("ایمیل", "sara@example.com");
        game.StopServer();
        game.Click("ارسال کد");
        game.Expect("خطای اتصال ، دوباره تلاش کنید", seconds: 30);
        Look();
        game.RestartServer();
        game.Click("ارسال کد");
        game.Expect("کد تغییر رمز از طریق ایمیل ارسال شد");
        var code = game.Server.LastResetCode("sara@example.com")!;
        secrets.Add(code);
        game.Fill("کد تأیید", code);
        game.Fill("رمز تازه", SecondPassword);
        Look(typed: code);
        game.Press(Key.Enter);
        game.Expect("رمز با موفقیت عوش شد");
        game.Fill("ایمیل", "sara@example.com");
        game.Fill("رمز عبور", SecondPassword);
        Look();
        game.Click("ورود به حساب");
        game.ExpectScene(SceneNames.Garage);
        KeepTokens();

        game.StopServer();
        NakamaManager.Instance.GetRpcUiSettings(RpcNames.LevelManager).showLoading = true;
        NakamaManager.Instance.levelManager(NakamaManager.NewTx());
        game.Expect("اتصال اینترنت را بررسی کنید.");
        Look();
        game.RestartServer();
        game.Click("تلاش دوباره");
        game.ExpectGone("اتصال اینترنت را بررسی کنید.");

        game.Press(Key.F2);
        game.Click("ذخیرهٔ گزارش");
        game.Expect("game_logs_");
        Look();
        secrets.Add(Device.Id);
        secrets.Add(Encoding.UTF8.GetString(CipherKey()));

        var keyFile = Path.Combine(game.DataFolder, "keystore.key");
        var keystoreKey = File.ReadAllBytes(keyFile);
        string[] keyForms = [Convert.ToBase64String(keystoreKey), Convert.ToHexString(keystoreKey), Convert.ToHexStringLower(keystoreKey)];
        var files = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories).Where(file => file != keyFile).ToList();
        Assert.Contains(GameLogger.Instance!.LastExportPath!, files);

        List<(string Where, string Text)> places =
        [
            .. game.Logged.Select(line => ("the log", line.Message + "\n" + line.StackTrace)),
            .. files.Select(file => (Path.GetRelativePath(game.DataFolder, file), Encoding.UTF8.GetString(File.ReadAllBytes(file)))),
            .. shown.Select(text => ("the screen", text)),
            .. StoredRows().Select(row => ("the server's store", row)),
        ];
        foreach (var (where, text) in places)
            foreach (var secret in secrets.Concat(keyForms))
                Assert.False(text.Contains(secret), $"{where} holds a secret: {text[..Math.Min(text.Length, 200)]}");
    }

    /// <summary>Notes the texts on screen, except a code that the player is typing in, which shows as it is typed.</summary>
    void Look(string? typed = null) => shown.UnionWith(game.Texts.Where(text => text != typed));

    void KeepTokens()
    {
        var session = NakamaManager.Instance.Session!;
        secrets.UnionWith([session.AuthToken, session.RefreshToken]);
    }

    void SignOut()
    {
        game.Press(Key.Escape);
        game.Click("بله");
        game.Click("خروج از حساب");
        game.Click("بله");
        game.Until(() => game.CanClick("شروع") && !NakamaManager.IsOnline);
    }

    /// <summary>Every row that the server keeps, public objects, scores, notifications and messages among them.</summary>
    IEnumerable<string> StoredRows()
    {
        var file = Path.Combine(game.Server.Options.DataFolder, "dandeh.db");
        var address = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(address.ToString());
        connection.Open();
        foreach (var table in Rows(connection, "SELECT name FROM sqlite_master WHERE type = 'table'").ToList())
            foreach (var row in Rows(connection, $"SELECT * FROM \"{table}\""))
                yield return $"{table}: {row}";
    }

    static IEnumerable<string> Rows(SqliteConnection connection, string query)
    {
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            yield return string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(column => reader.GetValue(column) switch
            {
                byte[] bytes => Encoding.UTF8.GetString(bytes),
                var value => Convert.ToString(value),
            }));
    }

    /// <summary>The string cipher's key as this installation has it.</summary>
    static byte[] CipherKey() =>
        (byte[])typeof(SimpleAES).GetField("Key", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
}
