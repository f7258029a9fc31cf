using Dandeh.Game.Avatar;
using Dandeh.Game.Scenes.Avatars;

namespace Dandeh.Journeys.Avatar;

/// <summary>Looks at avatars as the renderer draws them.</summary>
public sealed class AvatarLooksJourneys : IDisposable
{
    static readonly Color Backcloth = Color.Hex(0x2B3340);

    readonly Journey game = new();
    readonly Camera camera = new() { Orthographic = true, Background = Backcloth, Samples = 4, DetailBias = 10 };
    readonly Node floor = new("Floor");

    public AvatarLooksJourneys()
    {
        game.Start(new Scene("Avatars", root => root.Add(new Node("Camera").With(camera), floor)));
        game.Resize(1920, 1080);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Twelve_random_avatars_all_differ()
    {
        var crowd = Line(12, spacing: 0, yaw: 195);
        foreach (var (number, avatar) in crowd.Index())
        {
            avatar.CharacterName = AvatarPresets.All.Presets[number % 3].CharacterName;
            avatar.randomizeCharacterAndOutfit();
            avatar.Node.At((number % 6 - 2.5f) * 1.15f, number / 6 * 1.95f);
        }
        Look("avatars-random", height: 1.92f, half: 2);
        Assert.Equal(12, crowd.Select(avatar => AvatarJson.Write(avatar.StoredCharacterData.Blendshapes)).Distinct().Count());
        camera.DetailBias = 0;
        game.Picture("avatars-random-coarse");

        camera.DetailBias = 10;
        foreach (var (number, avatar) in crowd.Take(3).Index())
        {
            avatar.LoadFromPreset(avatar.CharacterName);
            avatar.Node.At((number - 1) * 0.34f, 10, -0.3f * (number % 2));
        }
        Look("avatar-faces", height: 11.62f, half: 0.3f);
    }

    [Fact]
    public void Every_hat_sits_on_every_hairstyle()
    {
        var (styles, hats) = (Wardrobe.Hair.Hairstyles.Count, Wardrobe.Apparel[3].Items.Count);
        foreach (var (number, avatar) in Line(styles * hats, spacing: 0, yaw: 225).Index())
        {
            avatar.setApparel(number / styles, slot: 3, number % 3);
            avatar.setHair(number % styles, slot: 0);
            avatar.Node.At((number % styles - 4.5f) * 0.36f, -0.5f * (number / styles), -(number / styles));
        }
        Look("avatar-hats", height: 0.88f, half: 1.02f);
        Assert.All(floor.GetAllInChildren<CharacterCustomization>().Skip(styles), avatar => Assert.DoesNotContain(
            avatar.getMeshByTag("Hair").SelectMany(hair => hair.Pose(origin: avatar.Node.Position).ToArray()),
            vertex => vertex.Position.Y > 1.775f));
    }

    /// <summary>The skin is dyed pure green, and no green may show between the chest and the shins.</summary>
    [Theory]
    [InlineData("thin", -1)]
    [InlineData("heavy", 1)]
    public void Clothes_cover_the_skin_at_the_extremes(string name, float extreme)
    {
        var crowd = Line(Wardrobe.Apparel[0].Items.Count, spacing: 0.72f, yaw: 180);
        foreach (var (number, avatar) in crowd.Index())
        {
            foreach (var value in BodyValues.Stored)
                avatar.setBlendshapeByName(
                    value, Math.Clamp(extreme, value is BodyValues.WaistSize or BodyValues.HipWidth ? -0.6f : -1, 1), save: true);
            avatar.setBlendshapeByName(FaceShapes.Feminine, number % 2, save: true);
            avatar.setApparel(number, slot: 0, materialSelection: 0);
            avatar.setApparel(number % 3, slot: 1, materialSelection: 0);
            avatar.setApparel(number % 4, slot: 2, materialSelection: 0);
        }
        Look("avatar-" + name, height: 0.95f, half: 1.25f);

        crowd.ForEach(avatar => avatar.setColorProperty(new() { propertyName = "_Skin_Tint", colorValue = Color.Green }, save: false));
        var pixels = game.Picture($"avatar-{name}-skin").ReadPixels();
        Assert.All(crowd, avatar =>
        {
            Assert.True(SkinPixels(pixels, avatar, 1.5f, 1.65f) > 100);
            Assert.Equal(0, SkinPixels(pixels, avatar, 0.25f, 1.28f));
        });
    }

    [Theory]
    [InlineData("walk", AvatarFigure.WalkingPace, 1f)]
    [InlineData("run", AvatarFigure.RunningPace, 0.66f)]
    public void A_gait_keeps_its_feet_on_the_ground_at_its_pace(string name, float pace, float cycle)
    {
        var frames = Line(8, spacing: 0.95f, yaw: 100);
        var animators = frames.ConvertAll(avatar => avatar.Node.Require<Animator>());
        animators.ForEach(animator => animator.Speed = pace);
        var (foot, backwards) = (frames[^1].Node.Find("ball_r")!, new List<float>());
        for (var frame = 0; frame < cycle * 60; frame++)
        {
            var before = frames[^1].Node.ToLocal(foot.Position);
            game.Frames();
            animators[(int)(frame / (cycle * 60) * animators.Count)].Enabled = false;
            animators[^1].Enabled = true;
            Assert.True(foot.Position.Y > 0.02f);
            if (before.Y < 0.045f)
                backwards.Add((before.Z - frames[^1].Node.ToLocal(foot.Position).Z) * 60);
        }
        Look("avatar-" + name, height: 0.9f, half: 2.25f);
        Assert.InRange(backwards.Order().ElementAt(backwards.Count / 2), 0.75f * pace, 1.25f * pace);
    }

    static int SkinPixels(byte[] pixels, CharacterCustomization avatar, float lowest, float highest)
    {
        var (top, end) = (Corner(-0.12f, highest), Corner(0.12f, lowest));
        return (from y in Enumerable.Range((int)top.Y, (int)(end.Y - top.Y))
                from x in Enumerable.Range((int)top.X, (int)(end.X - top.X))
                select (y * Screen.Width + x) * 4)
                    .Count(at => pixels[at + 1] > 90 && pixels[at + 1] > 2.5f * Math.Max(pixels[at], pixels[at + 2]));

        Vector2 Corner(float x, float y) => Camera.Main!.WorldToScreen(avatar.Node.Position + new Vector3(x, y, 0)) is var point
            ? new(point.X, Screen.Height - point.Y) : default;
    }

    List<CharacterCustomization> Line(int count, float spacing, float yaw)
    {
        floor.Add(
            Enumerable.Range(0, count).Select(number => AvatarFigure.Walker(out _, out _).At((number - (count - 1) / 2f) * spacing, 0)));
        game.Frames();
        var crowd = floor.GetAllInChildren<CharacterCustomization>();
        crowd.ForEach(avatar => (avatar.LoadAsync, avatar.Node.LocalEuler) = (false, new(0, yaw, 0)));
        return crowd;
    }

    void Look(string picture, float height, float half)
    {
        (camera.Node.LocalPosition, camera.OrthographicSize) = (new(0, height, -10), half);
        game.Frames(2);
        game.Picture(picture);
    }
}
