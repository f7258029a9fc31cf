/*
 * Checks that avatar records survive the trip to the server and to the save file, and that
 * unreadable data is never overwritten. The server tests script the replies of a ScriptedServer,
 * let enough seconds pass for the requests, and count them by path. The file tests call the
 * avatar's save and load methods directly and compare the text left at SavePath.
 */
using Dandeh.Game.Avatar;
using Dandeh.Game.Scenes.Avatars;
using Dandeh.Game.Tests.Core;

namespace Dandeh.Game.Tests.Avatar;

/// <summary>Moving records between the avatar, the server and the file of named characters.</summary>
public sealed class StorageTests : AvatarTest
{
    readonly ScriptedServer server = new();

    public StorageTests() => World.Add(server.NewClient());

    /// <summary>
    /// A missing or blank record is asked for five times and then ends in the default hair. Text
    /// that is there but cannot be parsed is read once and leaves the avatar as it was, which is
    /// why the test first puts on a bun, a style that no reply contains.
    /// </summary>
    [Theory]
    [InlineData(null, 5, "Hair_Short")]
    [InlineData("", 5, "Hair_Short")]
    [InlineData("{ damaged", 1, "Hair_Bun")]
    [InlineData("""{ "HairNames": ["Hair_Bob"] }""", 1, "Hair_Bob")]
    public void Another_players_avatar_is_read_up_to_five_times(string? stored, int reads, string hair)
    {
        World.Enter();
        Avatar.setHairByName("Hair_Bun", 0);
        server.OnRead(stored);
        Avatar.LoadOtherCharacterFromPlayfab("u2");
        World.Seconds(6);
        Assert.Equal((reads, hair), (server.Count("v2/storage"), Avatar.HairObjects[0]!.Name));
    }

    /// <summary>
    /// An answer of "nothing stored" allows one write. A failed read allows none, because an avatar
    /// may still exist on the server and the default would replace it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_default_is_saved_only_where_no_avatar_may_be_lost(bool readFails, int writes)
    {
        World.Enter();
        server.OnRead(null);
        if (readFails)
            server.On("v2/storage", new HttpRequestException("down"));
        Avatar.LoadCharacter();
        World.Seconds(5);
        Avatar.SaveCharacter();
        World.Seconds(1);
        Assert.Equal(writes, server.Count("write"));
    }

    [Fact]
    public void An_avatar_with_everything_set_fits_what_the_server_stores()
    {
        World.Enter();
        Avatar.randomizeCharacterAndOutfit();
        World.Frames(30);
        // The value is chosen for its length: -1.2345679E-05 takes 14 characters, so every stored
        // shape costs about as much text as a float can.
        foreach (var shape in FaceShapes.Features.Concat(FaceShapes.Heads).Concat(BodyValues.Stored))
            Avatar.setBlendshapeByName(shape, -1.2345679E-05f, save: true);
        Avatar.setCharacterName(new string('ن', 40));
        var bytes = System.Text.Encoding.UTF8.GetByteCount(Avatar.saveJsonString());
        Assert.InRange(bytes, 0, StoredLimits.Character / 2);
    }

    [Fact]
    public void Saving_by_name_replaces_or_appends_and_leaves_a_damaged_file_alone()
    {
        Content.Register(AvatarFigure.Named.Name, () => AvatarFigure.Named);
        Avatar.SaveToJSON("a");
        Avatar.SaveToJSON("b");
        Avatar.setHairByName("Hair_Bob", 0);
        Avatar.SaveToJSON("a");
        // The second save of "a" replaces the entry in its place, so the order stays a, b instead
        // of becoming b, a or gaining a third entry.
        Assert.Equal(["a", "b"], Avatar.ReadSaveFile()!.SavedCharacters.Select(saved => saved.CharacterName));
        Assert.Contains("\"colorValue\": {", File.ReadAllText(Avatar.SavePath));

        var stand = Stage.Add(new Node());
        Avatar.InstantiateCharacter("a", stand);
        World.Frames(2);
        // The hair was changed between the two saves of "a", so the bob on the new figure shows
        // that the later record was kept.
        Assert.Equal("Hair_Bob", stand.GetInChildren<CharacterCustomization>()!.getMeshByTag("Hair").Single().Node.Parent!.Name);

        File.WriteAllText(Avatar.SavePath, "{ damaged");
        Assert.False(Avatar.SaveToJSON("c"));
        Assert.Equal("{ damaged", File.ReadAllText(Avatar.SavePath));
    }

    /// <summary>
    /// Each text breaks at a different depth: no JSON, a number in place of the list, a null entry,
    /// and an entry without a name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"SavedCharacters":7}""")]
    [InlineData("""{"SavedCharacters":[null]}""")]
    [InlineData("""{"SavedCharacters":[{"CharacterName":null}]}""")]
    public void A_damaged_album_is_logged_and_left_alone(string damaged)
    {
        File.WriteAllText(Avatar.SavePath, damaged);
        Avatar.CharacterName = "a";
        // Loading, saving and instantiating each have to read the damaged file. None may throw,
        // and none may change the text.
        Avatar.LoadFromJSON();
        Assert.False(Avatar.SaveToJSON("c"));
        Avatar.InstantiateCharacter("a", Stage.Add(new Node()));
        Assert.Equal(damaged, File.ReadAllText(Avatar.SavePath));
        Assert.Contains(World.Logged, line => line.Message.StartsWith("The named characters could not be read"));
    }
}
