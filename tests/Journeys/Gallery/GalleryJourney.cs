/*
 * Plays the gallery scene through a Journey, which signs a player in, clicks controls by their
 * visible text and compares pictures of the screen. Two tests walk the gallery's pages in order,
 * so each click relies on the page that an earlier one opened; the third follows the music from
 * the title screen into the settings and over a restart. BytesAllocatedWhileIdle measures garbage
 * through the game that it is given, while Loudness reads the static Mixer and needs none.
 */
using Dandeh.Game.Audio;
using Dandeh.Game.Scenes;

namespace Dandeh.Journeys.Gallery;

public sealed class GalleryJourney
{
    [Fact]
    public void Typing_sliding_and_swiping_work_and_a_covered_button_takes_no_click()
    {
        using var game = new Journey { Developer = true }.StartSignedIn(SceneNames.Developer);
        game.Click("گالری");
        game.ExpectScene(SceneNames.Gallery);
        game.Seconds(1);

        var field = game.Reach<InputField>("پیام شما");
        game.Fill("پیام شما", "سلام Ali 123");
        // The caret lands before index 6: the first word and its space take 0 to 4, A is 5 and l
        // is 6. Delete therefore removes the l, and the typed m makes Ali into Ami.
        game.ClickAt(Vector2.Transform(field.PointAt(6), field.Box.ToScreen));
        game.Press(Key.Delete);
        game.Type("m");
        Assert.Equal("سلام Ami 123", field.Text);
        // The paste has to append this r, and the copy button then has to overwrite it with the
        // whole text, so the last assertion covers both directions.
        game.Host.Clipboard = "r";
        game.Press(Key.End);
        game.Press(Key.LeftControl, Key.V);
        game.Click("کپی");
        Assert.Equal("سلام Ami 123r", game.Host.Clipboard);

        // The value asked for is not the one expected: the label has to read 7750 after a slide to
        // 7810.
        game.Slide("کات‌آف", 7810);
        game.Expect("7750 rpm");
        game.Click("بزرگراه");
        game.Click("بشمار");
        game.PictureAtEverySize("gallery/controls");

        // The centre is taken while the button is still uncovered. The count stands at 1 from the
        // click above; the click under the dialog must add nothing and the one after Escape adds
        // 1, so a leak would show 3.
        var covered = game.Reach<Button>("بشمار").Box.ScreenCentre;
        game.Click("پنجره");
        game.ClickAt(covered);
        game.Picture("gallery/dialog");
        game.Press(Key.Escape);
        game.ClickAt(covered);
        game.Expect("2 بار");

        game.Click("فهرست‌ها");
        var middle = game.Find<SwipeList>().Box.ScreenCentre;
        // A drag to the right leads on to the second of eight pages, and three further make the
        // fifth.
        game.Drag(middle, middle + new Vector2(320, 0));
        game.Expect("2 / 8");
        game.Click("سه تا بعد");
        game.Click("افزودن");
        game.Expect("5 / 8");
        game.Seconds(1);
        game.PictureAtEverySize("gallery/lists");
    }

    [Fact]
    public void Every_page_plays_and_an_idle_frame_allocates_nothing()
    {
        using var game = new Journey { Developer = true }.StartSignedIn(SceneNames.Gallery);
        game.Seconds(1);
        game.Click("متن و زمان");
        game.Expect("0-100 km/h in 4.2 s");
        game.Expect("25000");
        game.Expect("30000");
        game.Picture("gallery/texts");
        game.Click("ده ثانیه");
        // The timer runs ten seconds, so eleven leave one to spare.
        game.Expect("زمان تمام شد.", seconds: 11);
        game.ExpectGone("زمان تمام شد.");

        game.Click("حرکت");
        game.Click("باز کن");
        game.Reach<Button>("ببند");
        game.Picture("gallery/motion");

        game.Click("جاده");
        game.Click("شب");
        game.Seconds(6);
        game.Picture("gallery/road");

        game.Click("میز آزمایش");
        game.Expect("2 عبور", seconds: 12);
        game.Picture("gallery/bench");

        game.Click("صدا");
        game.Click("V8");
        game.Click("بی‌سیم پلیس");
        game.Until(() => game.Find<radioDialogs>().dialogSource.IsPlaying);
        // The caption is read from the clip that is really playing, so the test holds whichever
        // clip was picked.
        var caption = game.Find<radioDialogs>().dialogSource.Clip!.Caption;
        Assert.NotEmpty(caption);
        game.Expect(caption);
        game.Picture("gallery/sound");
        game.ExpectGone(caption);
        game.Click("معرفی خودرو");
        game.Expect(game.Find<announcement>().aud.Clip!.Caption);

        game.Click("کنترل‌ها");
        // Lets the page finish opening, since its movement would not count as idle.
        game.Seconds(1);
        Assert.Equal(0, BytesAllocatedWhileIdle(game));
    }

    [Fact]
    public void Music_plays_from_the_title_screen_on_and_obeys_the_settings()
    {
        using var game = new Journey().Start();
        game.Until(() => musicManager.Instance is { audioSource.Time: > 2 });
        var music = musicManager.Instance!;
        // The full loudness is measured before the slider moves and serves as the yardstick for
        // the quiet one.
        var full = Loudness();

        game.Press(Key.Escape);
        game.Click("تنظیمات");
        var first = music.songName;
        game.Expect(first);
        game.Picture("gallery/settings-music");
        game.Slide("موسیقی", 0.2f);
        game.Seconds(1);
        // A fifth of the amplitude gives a fifth of this figure, which lies within the range; the
        // lower bound tells quiet from silent.
        Assert.InRange(Loudness(), full / 100, full / 3);

        game.Click("آهنگ بعدی");
        game.ExpectGone(first);
        game.Slide("موسیقی", 0);
        game.Expect("موسیقی خاموش است.");
        game.Click("ذخیره");
        game.Quit();
        // The saved volume of 0 has to survive the restart: a second in, no music manager may
        // exist.
        game.Start().Seconds(1);
        Assert.Null(musicManager.Instance);
    }

    /// <summary>
    /// The least that ten idle frames allocate, of three tries: a reply or a socket event that happens to arrive during one of
    /// them allocates on the main thread too, but a frame that allocates does so in every try.
    /// </summary>
    static long BytesAllocatedWhileIdle(Journey game)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            // One draw before the first reading keeps leftover work from the steps before out of
            // the count.
            game.Draw();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                game.Frames();
                game.Draw();
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    static float Loudness()
    {
        // One second of sound, with both channels in each Vector2. The result is the root of the
        // mean squared length: if every frame were (0.3, 0.4), the mean would be 0.25 and the
        // loudness 0.5.
        var second = new Vector2[Mixer.SampleRate];
        Mixer.Render(second);
        return MathF.Sqrt(second.Average(frame => frame.LengthSquared()));
    }
}
