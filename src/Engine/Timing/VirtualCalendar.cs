namespace Dandeh.Engine.Timing;

/// <summary>A calendar that moves only when told to, for runs that are not played in real time. Its local time is UTC.</summary>
public sealed class VirtualCalendar(DateTimeOffset start) : TimeProvider
{
    long ticks = start.UtcTicks;

    /// <summary>Starts at noon tomorrow: daylight, and later than any real clock that a library may compare it with.</summary>
    public VirtualCalendar() : this(new DateTimeOffset(DateTime.UtcNow.Date.AddHours(36))) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
