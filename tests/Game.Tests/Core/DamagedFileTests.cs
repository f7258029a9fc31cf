/*
 * Crosses each kept file with each kind of damage. A case writes the file whole, proves that it
 * reads as something other than the default, damages it, and then expects both the default and a
 * warning that names the problem. The cases carry only names, and the test looks up the actions in
 * Files.
 */
using Dandeh.Game.Core;

namespace Dandeh.Game.Tests.Core;

/// <summary>Each kept file, cut short, overwritten, emptied or of the wrong types, reads as its default and is logged.</summary>
public sealed class DamagedFileTests : IDisposable
{
    const string Login = "playerLoginData";

    readonly TestWorld world = new();

    /// <summary>A file, how to write it whole and with the wrong types, whether it reads as its default, and the words logged.</summary>
    sealed record LocalFile(string Name, Action Write, Action WriteWrongTypes, Func<bool> ReadsDefault, string Logged);

    /// <summary>
    /// The entries are static, but their lambdas read App.DataFolder only when a case runs and its
    /// world exists. Values written whole must differ from the default, such as musicSound 0.2
    /// against 1. The key is read through a new Keystore and KeyFile, so that it comes from the
    /// disk. For the picture, the load comes before the File.Exists check, because a damaged cache
    /// file must be gone after it.
    /// </summary>
    static readonly Dictionary<string, LocalFile> Files = new LocalFile[]
    {
        new("setting.txt",
            () => LocalStringStorage.SaveString(settingsSave.FileName, Json.Write(new settingsSave { musicSound = 0.2f })),
            () => LocalStringStorage.SaveString(settingsSave.FileName, """{"musicSound":"loud","graphicSettings":[5]}"""),
            () => settingsSave.Load() is { musicSound: 1, graphicSettings: 5 },
            "setting.txt"),
        new(Login + ".secret",
            () => new PlayerLoginInfo { email = "sara@example.com", password = "a long secret" }.Store(),
            () => App.Keystore.Write(Login, """{"email":7,"password":["a"]}"""),
            () => PlayerLoginInfo.Stored is null,
            "login"),
        new("keystore.key",
            () => new PlayerLoginInfo { email = "sara@example.com", password = "a long secret" }.Store(),
            () => File.WriteAllText(Path.Combine(App.DataFolder, "keystore.key"), "[]"),
            () => new Keystore(App.DataFolder, new KeyFile(App.DataFolder)).Read(Login) is null,
            "key"),
        new("btonAd.png",
            () => File.WriteAllBytes(DownloadImage.CachePath("btonAd.png"), new Texture(2, 2, new byte[16]).EncodePng()),
            () => File.WriteAllText(DownloadImage.CachePath("btonAd.png"), """{"width":2}"""),
            () => DownloadImage.LoadCached("btonAd.png") is null && !File.Exists(DownloadImage.CachePath("btonAd.png")),
            "btonAd.png"),
    }.ToDictionary(file => file.Name);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var name in Files.Keys)
            foreach (var damage in FileDamage.Kinds)
                cases.Add(name, damage);
        return cases;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_reads_as_its_default_and_is_logged(string name, string damage)
    {
        var file = Files[name];
        file.Write();
        // Without this check a file that was never written properly would pass the test.
        Assert.False(file.ReadsDefault(), "the sound file already reads as the default");
        var path = Path.Combine(App.DataFolder, name);
        // Apply returns false for a kind of damage that it leaves to the file's own entry, the
        // wrong types.
        if (!FileDamage.Apply(path, damage))
            file.WriteWrongTypes();
        // Drops what writing and the first read logged, so only the read of the damaged file can
        // supply the warning.
        world.Logged.Clear();

        Assert.True(file.ReadsDefault());
        Assert.Contains(world.Logged,
            line => line.Level == LogLevel.Warning && line.Message.Contains(file.Logged, StringComparison.OrdinalIgnoreCase));
    }
}
