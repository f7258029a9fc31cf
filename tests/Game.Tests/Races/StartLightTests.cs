/*
 * Runs the start countdown against a car without gravity, so it moves only as a test sets it. Time
 * is advanced through the world, and the events and active nodes show the outcome.
 */
using Dandeh.Game.Races;

namespace Dandeh.Game.Tests.Races;

public sealed class StartLightTests : IDisposable
{
    readonly TestWorld world = new();
    readonly RigidBody car;
    readonly countdown start;

    public StartLightTests()
    {
        car = world.Add(new RigidBody { UseGravity = false });
        start = world.Add(new countdown
        {
            vc = car, Lights = [.. Enumerable.Range(0, 5).Select(_ => new Node().Hidden())],
            warmup = new(), canvasdah = new(), canvaslose = new Node().Hidden(), minimap = new(), recorders = new(),
        });
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(11, 1.4f, 0, false)]
    [InlineData(11, 1.6f, 0, true)]
    [InlineData(7.5f, -1, 0.6f, true)]
    [InlineData(7.1f, 0, 5, false)]
    public void Moving_before_the_last_moment_loses_the_race_once(float remaining, float crept, float speed, bool loses)
    {
        var losses = 0;
        start.onlose.Add(() => losses++);
        // The countdown begins at 15, so this leaves the wanted time remaining.
        world.Seconds(15 - remaining);
        (car.Position, car.Velocity) = (Vector3.UnitZ * crept, Vector3.UnitZ * speed);
        // The offence persists for several frames, yet the loss may fire once. Creeping 1.6 or
        // rolling at 0.6 loses, 1.4 is tolerated, and moving at 7.1 is already close enough to the
        // start.
        world.Seconds(3);
        Assert.Equal((loses ? 1 : 0, loses), (losses, start.canvaslose.Active));
    }

    [Fact]
    public void The_lights_come_on_one_at_a_time_and_the_last_starts_the_race()
    {
        float? startedAt = null;
        start.onStart.Add(() => startedAt ??= start.timeRemaining);
        world.Seconds(2.5f);
        // Samples fall half a second off the changes; the first light stays for two of them, and
        // each light replaces the one before.
        foreach (var lit in (string[])["", "0", "0", "1", "2", "3", "4"])
        {
            Assert.Equal(lit, string.Concat(Enumerable.Range(0, 5).Where(i => start.Lights[i].Active)));
            world.Seconds(1);
        }
        world.Seconds(1);
        Assert.InRange(startedAt!.Value, 6.98f, 7);
        Assert.False(start.Node.Active);
    }
}
