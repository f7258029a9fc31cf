/*
 * Fills a meeting with scripted guests around one signed-in player, waits for running engines,
 * then yields the median frame time; being an iterator, it starts nothing until enumerated.
 */
using Dandeh.Contracts.Meeting;
using Dandeh.Driver;
using Dandeh.Game.Meeting;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Bench;

/// <summary>A frame in the middle of a full meeting, with every other avatar walking and every other engine revving.</summary>
static class MeetingFigures
{
    public static IEnumerable<Figure> Measure()
    {
        using var journey = new Journey();
        var guests = ScriptedGuest.Crowd(journey, RoomWire.Spots - 1);
        journey.StartSignedIn(SceneNames.Meeting, player => player.Park(1, "saloon"));
        guests.ForEach(guest => guest.Show(guest.Fields with { speed = 1.9f, carIsOn = true, gas = 0.3f, Light = true }));
        // The count must equal the guests exactly; timing sooner would measure a lighter scene.
        journey.Eventually(() => Registry<MOVETEST>.All.ToArray().Count(player => player.Car?.Engine.IsRunning == true) == guests.Count);
        journey.Hold(Key.A, Key.LeftShift);
        journey.Seconds(6);
        // OfFrames plays 240 frames and drops the first 60.
        yield return new("meeting.frame_ms_p50", Timings.OfFrames(journey, 180).Median, "ms");
        // Reached only when the caller asks for another figure; the journey is disposed
        // afterwards.
        guests.ForEach(guest => guest.Dispose());
    }
}
