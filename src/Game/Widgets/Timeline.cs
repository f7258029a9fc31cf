namespace Dandeh.Game.Widgets;

/// <summary>A stretch of authored motion: <paramref name="pose"/> is given its progress, from 0 to 1, while it plays.</summary>
public sealed class Timeline(float duration, Action<float> pose) : Component
{
    /// <summary>In seconds.</summary>
    public float Duration => duration;

    /// <summary>Seconds a second; below 0 it runs backwards.</summary>
    public float Speed { get; private set; }

    public float Progress { get; private set; }

    public void Play(float fromProgress = 0, float speed = 1)
    {
        Speed = speed;
        pose(Progress = fromProgress);
    }

    /// <summary>Holds the pose it has reached.</summary>
    public void Stop() => Speed = 0;

    /// <summary>Stops on its first pose.</summary>
    public void Rewind() => Play(speed: 0);

    protected override void OnFrame()
    {
        if (Speed == 0)
            return;
        var progress = Progress + Speed * Clock.Delta / MathF.Max(duration, 1e-6f);
        Play(Maths.Clamp01(progress), progress is < 0 or > 1 ? 0 : Speed);
    }
}
