using Dandeh.Game.Garage;

namespace Dandeh.Game.Driving;

/// <summary>Dirties the player's car as it is driven, and stores its wear now and then and when the game ends.</summary>
public sealed class WearKeeper : Component
{
    const float SecondsBetweenSaves = 30;

    public required carValues Car;

    /// <summary>Cleanliness lost per kilometre.</summary>
    public float DirtPerKm = 0.015f;

    float sinceSave, dirtiedAt;
    int unanswered;

    /// <summary>No save is under way.</summary>
    public bool IsSettled => unanswered == 0;

    public void Save()
    {
        sinceSave = 0;
        if (Car.lv0 || !Car.haveCarOnSpot || Car.currentCarValuesName == "")
            return;
        unanswered++;
        Car.ExportSaveCar(() => unanswered--);
    }

    protected override void OnFrame()
    {
        if (Car.vc.Odometer - dirtiedAt is > 50 and var metres)
        {
            dirtiedAt += metres;
            Car.addDirt(metres / 1000 * DirtPerKm);
            Car.decalDirt.Color = Color.White.WithAlpha(Maths.Clamp01(1 - Car.cleanliness));
            Car.updateDecals();
        }
        if (Car.Engine.IsRunning && (sinceSave += Clock.Delta) > SecondsBetweenSaves && IsSettled)
            Save();
    }

    protected override void OnQuit() => Save();
}
