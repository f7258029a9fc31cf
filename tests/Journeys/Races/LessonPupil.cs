using Dandeh.Game.Garage;
using Dandeh.Game.Races;

namespace Dandeh.Journeys.Races;

/// <summary>Drives the first lesson with the keys, as a new player does who follows the teacher.</summary>
public sealed class LessonPupil(Journey game)
{
    public lvlZeroControler Lesson => game.Find<lvlZeroControler>();

    carValues Car => game.Find<carValues>();

    /// <summary>Told of each task as it is reached, to picture it.</summary>
    public Action<LessonStep>? Reached;

    /// <summary>Plays until the lesson waits for a task.</summary>
    public void Reach(LessonStep step)
    {
        game.Until(() => Lesson.Step == step && Lesson.IsWaiting, seconds: 15, what: $"the task {step}");
        Reached?.Invoke(step);
    }

    /// <summary>Taps the throttle as a person would, a fifth of a second behind the needle.</summary>
    public void HoldRevs()
    {
        for (var taps = 0; Lesson.Step == LessonStep.Rev; taps++)
        {
            Assert.True(taps < 50, "The revs can't be held with a key.");
            (Car.Engine.RPM < 3300 ? game.Hold : (Action<Key[]>)game.Release)([Key.D]);
            game.Seconds(0.2f);
        }
        game.Release(Key.D);
    }

    /// <summary>Presses keys one after another with the clutch down.</summary>
    public void Shift(params Key[] keys)
    {
        game.Hold(Key.LeftShift);
        foreach (var key in keys)
        {
            game.Seconds(0.2f);
            game.Press(key);
        }
        game.Seconds(keys.Contains(Key.I) ? 1.5f : 0.4f);
        game.Release(Key.LeftShift);
    }

    /// <summary>Every task from the engine's start to the pass, without a mistake.</summary>
    public void Pass()
    {
        Reach(LessonStep.Start);
        game.Press(Key.I);
        Reach(LessonStep.Dials);
        game.Press(Key.Enter);
        Reach(LessonStep.Rev);
        HoldRevs();
        Reach(LessonStep.PullAway);
        Shift(Key.Digit1);
        AccelerateAndStop();
        WarmTyres();
        game.Release(Key.Space);
        game.Expect("قبول شدی!", seconds: 30);
        game.Release(Key.D);
    }

    /// <summary>From first gear to a stop with the clutch down, and past the dashboard's details.</summary>
    public void AccelerateAndStop()
    {
        Reach(LessonStep.Accelerate);
        game.Hold(Key.D);
        game.Until(() => Lesson.Kmh > 35);
        Shift(Key.E);
        Reach(LessonStep.Stop);
        game.Release(Key.D);
        game.Hold(Key.LeftShift, Key.A);
        Reach(LessonStep.Details);
        game.Release(Key.LeftShift, Key.A);
        game.Press(Key.Enter);
    }

    /// <summary>Spins the driven wheels against the handbrake until the tyres are warm; the keys stay held.</summary>
    public void WarmTyres()
    {
        Reach(LessonStep.WarmTyres);
        game.Hold(Key.Space, Key.D);
        Shift(Key.E);
        game.Until(() => Car.fr.temp > 0.6f);
    }
}
