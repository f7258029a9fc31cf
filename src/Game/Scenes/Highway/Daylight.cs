namespace Dandeh.Game.Scenes.Highway;

/// <summary>How the highway looks at a time of day.</summary>
/// <param name="Near">The light on the road and what stands beside it.</param>
/// <param name="Far">The light on the town and the mountains.</param>
/// <param name="Lamps">How much lamps and windows shine, from 0 to 1.</param>
/// <param name="Shade">How dark a car is under a lamp, and halfway between two.</param>
sealed record Daylight(string Name, Color Near, Color Far, float Lamps, (float Least, float Most) Shade)
{
    public static readonly Daylight Day = new("day", Color.White, Color.White, 0, (0, 0));
    public static readonly Daylight Evening = new("evening", Color.Hex(0xF2C4A8), Color.Hex(0xD9979A), 0.3f, (0.04f, 0.1f));
    public static readonly Daylight Night = new("night", Color.Hex(0x566288), Color.Hex(0x27325A), 1, (0.05f, 0.48f));

    public bool IsNight => this == Night;

    /// <summary>The light where the player sits. The low sun of the morning looks like that of the evening.</summary>
    public static Daylight Now()
    {
        var light = Day;
        new timeOfDayEvent
        {
            activeEveningEvent = true, night = { () => light = Night }, evening = { () => light = light.IsNight ? Night : Evening },
        }.Tell();
        return light;
    }
}
