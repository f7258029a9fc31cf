namespace Dandeh.Engine.Timing;

/// <summary>A calendar that moves only when told to, for runs that are not played in real time. Its local time is UTC.</summary>
public sealed class VirtualCalendar(DateTimeOffset start) : TimeProvider
{
    long ticks = start.UtcTicks;

    /// <summary>
    /// Starts at noon of one fixed day, so that whatever follows the date repeats. The day is far ahead, because libraries compare
    /// expiry times with the real clock.
    /// </summary>
    public VirtualCalendar() : this(new DateTimeOffset(2036, 6, 10, 12, 0, 0, TimeSpan.Zero)) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
