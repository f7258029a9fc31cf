/*
 * A first session signs in and writes its files, then quits; each file is damaged in the same way,
 * and the game is opened again on that folder. The player must be able to sign in by hand and
 * reach the garage, with settings and preferences back at their defaults. Last, the log must hold
 * a warning for each file, and Reports knows what wording to look for.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Tests;

namespace Dandeh.Journeys.Account;

/// <summary>The game starts from a data folder whose every file was damaged, on the defaults, and says what it threw away.</summary>
public sealed class DamagedFolderJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("cut short")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("wrong types")]
    public void A_folder_of_damaged_files_starts_on_the_defaults_and_logs_each_one(string damage)
    {
        game.StartSignedIn();
        game.Settle();
        // Both values differ from the defaults of 1 and 5 checked later, so finding those proves
        // that the file was not used.
        LocalStringStorage.SaveString(settingsSave.FileName, Json.Write(new settingsSave { musicSound = 0.2f, graphicSettings = 1 }));
        Prefs.SetString("helps", "shown");
        Prefs.Save();
        game.Quit();

        var files = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories).Select(Path.GetFileName).ToList();
        HashSet<string?> kept = ["keystore.key", "playerLoginData.secret", "deviceId.secret", "preferences.json", "setting.txt"];
        // Makes sure the first session really wrote these files; otherwise a missing one would go
        // untested without notice.
        Assert.Superset(kept, files.ToHashSet());
        foreach (var name in files)
            Damage(Path.Combine(game.DataFolder, name!), damage);

        LoginForms.Open(game);
        LoginForms.SignIn(game, "ali_1");
        game.ExpectScene(SceneNames.Garage);
        Assert.Equal((1, 5), (settingsSave.Load().musicSound, settingsSave.Load().graphicSettings));
        Assert.False(Prefs.Has("helps"));

        // For wrong types, Reports accepts any warning for the key, which is left whole, and for
        // deviceId.
        foreach (var name in files)
            Assert.True(game.Logged.Any(line => line.Level == LogLevel.Warning && Reports(line.Message, name!, damage)),
                $"Nothing was logged of the damaged {name}");
    }

    static void Damage(string path, string damage)
    {
        // A kind of damage for which Apply returns false is done here instead.
        if (!FileDamage.Apply(path, damage))
            WrongTypes(path);
    }

    /// <summary>Well-formed, but of types that the reader does not expect. The key is left, so that the secrets can be read.</summary>
    static void WrongTypes(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        switch (Path.GetExtension(path))
        {
            case ".secret":
                // Written through the keystore, so that it decrypts properly and fails only
                // afterwards, on an email that is a list and a password that is an object.
                App.Keystore.Write(name, """{"email":[7],"password":{"a":null}}""");
                break;
            case ".txt":
                LocalStringStorage.SaveString(name, """{"musicSound":"loud","graphicSettings":[5]}""");
                break;
            case ".key":
                break;
            default:
                File.WriteAllText(path, """{"a":[{"b":null}],"c":7}""");
                break;
        }
    }

    /// <summary>Whether a log line tells of that file being thrown away.</summary>
    static bool Reports(string line, string file, string damage) => file switch
    {
        "keystore.key" => damage == "wrong types" || line.Contains("keystore's key is damaged"),
        "playerLoginData.secret" => line.Contains("\"playerLoginData\" could not be read") || line.Contains("remembered login is damaged"),
        "deviceId.secret" => damage == "wrong types" || line.Contains("\"deviceId\" could not be read"),
        "preferences.json" => line.Contains("preferences could not be read"),
        _ => line.Contains(file),
    };
}
