using Dandeh.Game.Avatar;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.Avatars;

namespace Dandeh.Journeys.Avatar;

/// <summary>Shaping, dressing and keeping an avatar, as a player does it.</summary>
public sealed class AvatarEditorJourneys : IDisposable
{
    readonly Journey game = new();

    static CharacterCustomization Shown => Registry<CharacterCustomization>.First!;

    /// <summary>The whole figure needs no more than the middle level; a face close up needs the fine one.</summary>
    static DetailLevel ShownDetail => Shown.Node.GetInChildren<DetailGroup>()!.Level(Camera.Main!);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_avatar_shaped_by_hand_comes_back_the_same_after_a_restart()
    {
        OpenFromPlayerCard(game.StartSignedIn());
        game.PictureAtEverySize("avatar-editor");
        Assert.Equal(DetailLevel.Middle, ShownDetail);
        game.Slide("وزن", 0.7f);
        Assert.Equal(0.7f, SliderValue("کمر"), 0.02f);
        game.Slide("کمر", -0.3f);

        var arm = Shown.Node.Find("upperarm_flesh_r")!;
        Pull(arm.ToWorld(new(-0.15f, 0, 0)), new(-25, 0), region: 5, picture: "avatar-hover-arm");
        Assert.Equal(0.95f, SliderValue("بازو"), 0.03f);
        Assert.Equal(1.19f, arm.LocalScale.Y, 0.01f);

        Tab("چهره");
        Assert.Equal(DetailLevel.Fine, ShownDetail);
        var tip = NoseTip();
        Pull(Shown.Node.Find("collider_nose")!.Position, new(60, -30), region: 12, picture: "avatar-hover-nose");
        Assert.Equal((0.6, 0.3), (Math.Round(SliderValue("اندازهٔ بینی"), 2), Math.Round(SliderValue("جای بینی"), 2)));
        Assert.InRange(NoseTip() - tip, 0.003f, 0.02f);

        Restyle();
        game.Click("ذخیره");
        game.Expect("آواتار ذخیره شد.");
        var saved = Shown.saveJsonString();
        game.Quit();

        OpenFromPlayerCard(game.StartAs("ali_1"));
        Assert.Equal(saved, Shown.saveJsonString());
        Assert.Equal([0.7f, -0.3f, 0.95f], new[] { "وزن", "کمر", "بازو" }.Select(SliderValue), (a, b) => MathF.Abs(a - b) < 0.03f);
        Assert.Equal(0.88f, Shown.Node.Find("spine_02_flesh")!.LocalScale.Y, 0.01f);
        Assert.Equal(["Hair_Curly", "UpperBody_Hoodie", "LowerBody_Cargo"], Shown.HairObjects.Concat(Shown.ApparelObjects)
            .Take(3).Select(n => n!.Name));
        Assert.Equal(Color.Hex(0x9A4524), Shown.getMeshByTag("Hair").Single().Materials[0].GetColor("_Hair_Tint"));
        Tab("لباس");
        game.Picture("avatar-clothes");
        game.Press(Key.Escape);
        game.ExpectScene(SceneNames.Garage);
        Assert.Null(game.Host.ArrowPicture);
    }

    [Fact]
    public void Esc_closes_the_colour_sliders_before_it_leads_back()
    {
        game.StartSignedIn(SceneNames.Avatar);
        Tab("آرایش");
        game.Click("رنگ دلخواه چشم");
        Assert.True(game.Sees("فام"));

        game.Press(Key.Escape);
        Assert.False(game.Sees("فام"));
        Assert.Equal(SceneNames.Avatar, game.Scene);
        game.Press(Key.Escape);
        game.ExpectScene(SceneNames.Garage);
    }

    [Fact]
    public void Named_characters_outlast_the_randomiser_and_a_change_of_character()
    {
        game.StartSignedIn(SceneNames.Avatar);
        game.Click("شخصیت قبلی");
        Assert.Equal(AvatarPresets.Tall, Shown.CharacterName);
        game.Click("تصادفی");
        Tab("آلبوم");
        game.Fill("نام شخصیت", "رفیق");
        game.Click("نگه‌داشتن");
        var kept = AvatarJson.Write(Shown.StoredCharacterData.Blendshapes);

        game.Click("شخصیت بعدی");
        Tab("آلبوم");
        Assert.NotEqual(kept, AvatarJson.Write(Shown.StoredCharacterData.Blendshapes));
        game.Click("شخصیت قبلی");
        Assert.NotEqual(kept, AvatarJson.Write(Shown.StoredCharacterData.Blendshapes));
        game.Click("رفیق", within: "Album");
        Assert.Equal(kept, AvatarJson.Write(Shown.StoredCharacterData.Blendshapes));

        game.Click("دویدن");
        game.Drag(new(300, 400), new(600, 400), PointerButton.Right);
        game.Seconds(1);
        Assert.Equal(AvatarFigure.RunningPace, Shown.Node.Require<Animator>().Speed, 0.1f);
        Assert.Equal(172 + 300 / 5, CameraController.instance!.Node.LocalEuler.Y, 1f);
        game.Picture("avatar-album");
        game.Press(Key.Escape);
        game.Expect("ذخیره نشده است");
    }

    [Fact]
    public void A_lost_server_is_reported_and_the_default_never_replaces_an_unread_avatar()
    {
        game.StartSignedIn(SceneNames.Avatar);
        game.Slide("قد", 1);
        game.Click("ذخیره");
        game.Expect("آواتار ذخیره شد.");

        game.StopServer();
        game.Click("ذخیره");
        game.Expect("آواتار ذخیره نشد.");
        Shown.LoadCharacter();
        game.Expect("آواتار شما دریافت نشد.");
        Assert.False(game.CanClick("ذخیره"));

        game.RestartServer();
        game.Click("تلاش دوباره");
        game.Until(() => SliderValue("قد") == 1);
    }

    static void OpenFromPlayerCard(Journey game)
    {
        game.Click("کارت بازیکن");
        game.Click("ویرایش آواتار");
        game.ExpectScene(SceneNames.Avatar);
        game.Reach<Button>("ذخیره");
    }

    static float SliderValue(string name) => Shown.UI_Instance!.Find(name)!.Require<Slider>().Value;

    static float NoseTip()
    {
        var face = Shown.Node.Find("face")!;
        return Shown.getMeshByTag("Head")[0].Pose().ToArray().Max(vertex => face.ToLocal(vertex.Position).Y);
    }

    void Tab(string name)
    {
        game.Click(name);
        game.Seconds(1.2f);
    }

    void Pull(Vector3 place, Vector2 by, int region, string picture)
    {
        var point = Screen.ToPoints(Camera.Main!.WorldToScreen(place).AsVector2());
        game.MoveTo(point);
        game.Frames(2);
        Assert.Equal(region, Shown.lastHoverIndex);
        game.Picture(picture);
        game.Drag(point, point + by);
    }

    void Restyle()
    {
        Tab("مو");
        game.Click("رنگ مو 5");
        game.Click("فرفری");
        Tab("آرایش");
        game.Click("بعدی", within: "پوست");
        game.Click("رنگ دلخواه چشم");
        game.Slide("فام", 0.55f);
        Assert.True(game.Sees("غلظت") && !game.Sees("پوشش"));
        game.Picture("avatar-colours");
        game.ClickAt(new(300, 600));
        Assert.Equal(0.55f, Shown.getMeshByTag("Head")[0].Materials[0].GetColor("_Eye_Color").ToHsv().Hue, 0.02f);
        Tab("لباس");
        game.Click("هودی بنفش");
        game.Click("بعدی", within: "بالاتنه");
        game.Click("شش‌جیب خاکی");
    }
}
