/*
 * Checks the mixer by rendering frames on demand and comparing sample values with hand-worked
 * gains. Level makes clips of one constant value, so a rendered frame shows directly what gain was
 * applied. Render pulls frames from the static Mixer, which the tests share, while sources live in
 * a TestWorld that Dispose takes down. Where HasDevice is set the test does the rendering itself;
 * the pause test leaves it alone and lets world time move the sounds on.
 */
namespace Dandeh.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    static readonly MixerGroup outer = new("outer") { Parameter = "outerVol" };
    /// <summary>
    /// −6.0206 dB is a gain of 10^(−6.0206 / 20) = 0.5, on top of whatever its parent group is set
    /// to.
    /// </summary>
    static readonly MixerGroup inner = new("inner", outer, decibels: -6.0206f);

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scheduled_clip_starts_on_its_exact_frame_and_is_resampled_to_its_pitch()
    {
        Mixer.HasDevice = true;
        var source = world.Add(new AudioSource { Clip = Level(0.5f, seconds: 0.1f, rate: 22050), Pitch = 2 });
        source.PlayScheduled(1000.0 / Mixer.SampleRate);

        var sounding = Render(8000).Index().Where(frame => frame.Item.X > 0.4f).Select(frame => frame.Index).ToList();

        // At pitch 2 the clip uses up 2 × 22050 = 44100 samples a second, so its 2205 samples fill
        // 2205 frames at an output rate of 44100.
        Assert.Equal((1000, 2205), (sounding[0], sounding.Count));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Source_groups_and_listener_volumes_multiply_and_a_stop_fades_without_a_click()
    {
        Mixer.HasDevice = true;
        Mixer.ListenerVolume = 0.5f;
        Assert.True(Mixer.SetParameter(outer.Parameter!, -20));
        var source = world.Add(
            new AudioSource { Clip = Level(0.8f, 0.01f), Loop = true, Volume = 0.5f, Output = inner, PlayOnEnable = true });
        // 0.8 clip, 0.5 source, 0.5 listener, 0.1 outer group (−20 dB) and 0.5 inner group make
        // 0.01. The clip is far shorter than 3000 frames, so the loop's seam is covered too.
        Assert.All(Render(3000), frame => Assert.Equal(0.8f * 0.5f * 0.5f * 0.1f * 0.5f, frame.Y, 1e-4f));

        source.Node.Active = false;
        var fade = Render(600);
        Assert.InRange(fade[0].X, 0.009f, 0.01f);
        Assert.Equal(0, fade[^1].X, 1e-6f);
    }

    [Fact]
    public void Many_loud_sounds_never_clip_and_a_broken_volume_or_pitch_spoils_nothing()
    {
        Mixer.HasDevice = true;
        var loud = Level(1, 1);
        // Three full-level sounds alone would add up to 3. A NaN that leaked into the sum would
        // fail the range check as well.
        foreach (var source in new AudioSource[] { new(), new(), new(), new() { Volume = float.NaN }, new() { Pitch = float.NaN } })
            world.Add(source).PlayOneShot(loud);

        Assert.All(Render(2000), frame => Assert.InRange(frame.X, 0.9f, 1));
    }

    [Theory]
    [InlineData(0, 10, 1, 1)]
    [InlineData(0, 60, 0.1f, 0.1f)]
    [InlineData(10, 0, 0.447f, 1.342f)]
    [InlineData(0, 140, 0, 0)]
    public void A_spatial_source_fades_with_distance_and_leans_to_its_side(float x, float z, float left, float right)
    {
        Mixer.HasDevice = true;
        world.Add(new AudioListener());
        var source = world.Add(new AudioSource { Clip = Level(0.5f, 1), Spatial = true, MinDistance = 10, MaxDistance = 135 });
        source.Node.At(x, 0, z);
        source.Play();

        // Doubling undoes the clip's level of 0.5. The value at 60 fits 10/60 × 75/125 = 0.1, and
        // the sideways pair keeps the power of the centred one: 0.447² + 1.342² = 2.
        Assert.InRange(Vector2.Distance(new(left, right), Render(10)[^1] * 2), 0, 0.002f);
    }

    [Fact]
    public void Without_a_device_sounds_take_their_time_and_a_pause_holds_them()
    {
        var source = world.Add(new AudioSource { Clip = Level(0.5f, 2), Time = 0.5f });
        source.Play();
        world.Seconds(1);
        Mixer.Paused = true;
        world.Seconds(5);
        // The sound went from 0.5 to 1.5 and then stood still, while the mixer's own clock ran on
        // through the pause. Half a second of the clip is left.
        Assert.Equal((1.5, 6), (Math.Round(source.Time, 2), Math.Round(Mixer.Time, 2)));

        Mixer.Paused = false;
        world.Seconds(0.45f);
        Assert.True(source.IsPlaying);
        world.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_and_mixing_allocate_nothing_once_warm()
    {
        var source = world.Add(new AudioSource { Clip = Level(0.5f, 0.001f) });
        var output = new Vector2[1024];
        long Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            source.Play();
            source.PlayOneShot(source.Clip);
            Mixer.Render(output);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round may allocate while things warm up, so its figure is dropped. The clip is
        // much shorter than 1024 frames and has run out before the next round.
        Round();
        Assert.Equal(0, Round());
    }

    static AudioClip Level(float level, float seconds, int rate = Mixer.SampleRate)
    {
        // Rounding keeps float error in seconds * rate from costing a sample.
        short[] samples = [.. Enumerable.Repeat((short)(level * short.MaxValue), (int)MathF.Round(seconds * rate))];
        return new("level", rate, 1, samples.Length, () => new(samples));
    }

    static Vector2[] Render(int frames)
    {
        var output = new Vector2[frames];
        Mixer.Render(output);
        return output;
    }
}
