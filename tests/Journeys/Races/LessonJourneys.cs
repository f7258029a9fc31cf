/*
 * Plays the opening driving lesson with keys and clicks, once as an attentive pupil and once as
 * one who mistreats the car and skips tasks. Enter stores a player with level 0 and no money and
 * logs in; Reach then waits for each task through the pupil, which presses keys on the same
 * Journey, so a key it holds stays down until a test releases it. Both runs end in
 * ExpectAtJunkyard.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes;
using Dandeh.Game.Widgets;

namespace Dandeh.Journeys.Races;

public sealed class LessonJourneys : IDisposable
{
    readonly Journey game = new();
    readonly LessonPupil pupil;

    public LessonJourneys() => pupil = new(game);

    public void Dispose() => game.Dispose();

    lvlZeroControler Lesson => pupil.Lesson;

    carValues Car => game.Find<carValues>();

    [Fact]
    public void A_new_player_drives_the_whole_lesson_with_keys_and_never_sees_it_again()
    {
        Enter();
        Reach(LessonStep.Start);
        Assert.True(Lesson.dialogSource.IsPlaying);
        var typing = game.Find<textWriterFA>().Node.Get<AudioSource>()!;
        Assert.Same(Content.Load<AudioClip>("ui/typewriter"), typing.Clip);
        game.Until(() => typing.IsPlaying);
        game.Press(Key.I);
        Reach(LessonStep.Dials);
        game.Press(Key.Enter);
        Reach(LessonStep.Rev);
        pupil.HoldRevs();

        Reach(LessonStep.PullAway);
        StallInFifth();
        pupil.Shift(Key.Digit1, Key.I);
        // The pupil's own methods call its Reach, not the one here, so this callback takes their
        // pictures. It is cleared before Reach(Leave), which would otherwise picture that task
        // twice.
        pupil.Reached = Picture;
        pupil.AccelerateAndStop();
        pupil.WarmTyres();
        pupil.Reached = null;
        game.PictureAtEverySize("lesson/burnout");
        game.Expect("گرم شد!");
        // WarmTyres leaves Space and D held. Dropping only the handbrake lets the car drive off
        // under throttle until the pass is announced.
        game.Release(Key.Space);
        Reach(LessonStep.Leave);
        game.Expect("قبول شدی!", seconds: 20);
        game.Release(Key.D);
        game.Seconds(1);
        game.Picture("lesson/passed");
        game.Press(Key.Enter);
        ExpectAtJunkyard();

        // The same account now has level 1, so login must lead to the garage.
        game.StartAs("nima", SceneNames.Lesson);
        game.Arrive(SceneNames.Garage);
    }

    [Fact]
    public void No_abuse_of_the_car_blocks_the_lesson_and_it_can_be_skipped()
    {
        Enter();
        Reach(LessonStep.Start, pictured: false);
        game.Press(Key.I);
        game.Click("فهمیدم");
        game.Hold(Key.D);
        game.Seconds(90);
        game.Release(Key.D);
        game.Click("رد شدن");
        game.Seconds(15);
        game.Click("رد شدن");

        // Into first gear at speed: enough to burst any other engine.
        Reach(LessonStep.Accelerate, pictured: false);
        game.Hold(Key.D);
        pupil.Shift(Key.Digit1);
        game.Until(() => Lesson.Kmh > 35);
        pupil.Shift(Key.E);
        game.Until(() => Lesson.Kmh > 78, seconds: 20);
        game.Release(Key.D);
        pupil.Shift(Key.Digit1);
        game.Seconds(1);
        Assert.True(Car.Engine.IsRunning);
        // The fuel must still equal the tank's capacity after all this driving.
        Assert.Equal(Car.tankCap, Car.vc.fuel.amount, tolerance: 0.01);

        game.Press(Key.Escape);
        game.Settle();
        game.Picture("lesson/leaving");
        game.Click("گذشتن از آموزش");
        ExpectAtJunkyard();
    }

    void Enter()
    {
        // Starting from zero proves that the level 1 and 30000 checked at the end come from the
        // lesson.
        game.Prepare("nima", player => (player.Wallet.Level, player.Wallet.Money) = (0, 0));
        game.StartAs("nima", SceneNames.Login);
        game.Click("ورود به بازی");
        game.Arrive(SceneNames.Lesson);
    }

    void Reach(LessonStep step, bool pictured = true)
    {
        pupil.Reach(step);
        if (pictured)
            Picture(step);
        else
            game.Frames(2);
    }

    void Picture(LessonStep step)
    {
        game.Frames(2);
        game.Picture($"lesson/{(int)step}-{step}");
    }

    void StallInFifth()
    {
        pupil.Shift(Key.Digit5);
        game.Expect("موتور خاموش شد.");
        game.Picture("lesson/stalled");
    }

    void ExpectAtJunkyard()
    {
        game.Arrive(SceneNames.Junkyard);
        Assert.Equal((1, 30000), game.Stored(player => (player.Wallet.Level, player.Wallet.Money)));
        game.Expect("30,000");
    }
}
