namespace Dandeh.Game.Roam;

/// <summary>What the highway needs of a delivery job to drive it.</summary>
public interface IDelivery
{
    bool JobStarted { get; }

    bool JobCompleted { get; set; }

    bool JobFaild { get; set; }

    /// <summary>The near misses of the drive so far.</summary>
    int nearmiss { set; }

    /// <summary>The terms of the job that has started.</summary>
    DeliveryRoute Route { get; }

    /// <summary>Asks for the pay, with the seconds that the drive took.</summary>
    void reward(float theTime);
}
