/*
 * Works out one verdict from the player and the selected car in each frame and turns it into what
 * the destination shows. The rules are tried in order, so a car that breaks several is refused for
 * the first alone. The two drag strip refusals go to the safety panel, the others to the lock and
 * its text.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Races;

/// <summary>Opens or locks one destination of the map for the player and the selected car, and says why.</summary>
public sealed class mapLabLocker : Component
{
    const int ImpoundedState = 1, WreckedState = 2;

    public required carValues cv;
    public required PlayerData pd;
    public required Node isUnlock;
    public required Node isLock;
    public required Label error;
    public int labLevel;
    public bool needCarToVisit;
    /// <summary>
    /// Settles the verdict by the car spot alone: level, plate and car state are not looked at.
    /// </summary>
    public bool junkyard;
    public bool piste;
    /// <summary>
    /// Together with lockTottaled this refuses every state but 0, and a state that is neither 0 nor
    /// wrecked is then reported as impounded.
    /// </summary>
    public bool lockImpunded;
    public bool lockTottaled;
    public bool plateLock;

    /// <summary>Per cent of body damage from which the drag strip refuses a car.</summary>
    public int minsafety;

    public Node? pisteSafetyPanel;
    public Node? engineBay;
    public Label? Safety;

    /// <summary>The first rule that applies.</summary>
    public Admission Verdict =>
        junkyard ? cv.haveCarOnSpot ? Admission.SpotTaken : Admission.Open
        : plateLock && !cv.HavePlate ? Admission.NoPlate
        : lockTottaled && cv.stateInd == WreckedState ? Admission.Wrecked
        : lockImpunded && (cv.stateInd == ImpoundedState || lockTottaled && cv.stateInd != 0) ? Admission.Impounded
        : pd.level < labLevel ? Admission.LevelTooLow
        : needCarToVisit && !cv.haveCarOnSpot ? Admission.NoCar
        : piste && DamagePercent >= minsafety ? Admission.TooDamaged
        : piste && !cv.certified ? Admission.EngineTooLarge
        : Admission.Open;

    /// <summary>
    /// Despite its name, currenthealth counts damage here: 0.25 reads as 25 and is refused once
    /// minsafety is 25 or less.
    /// </summary>
    float DamagePercent => cv.currenthealth * 100;

    protected override void OnFrame()
    {
        // Read once, since each access runs the rules again and the nodes below must agree.
        var verdict = Verdict;
        var unsafeToRace = verdict is Admission.TooDamaged or Admission.EngineTooLarge;
        isUnlock.Active = verdict == Admission.Open;
        // With a drag strip refusal both the lock and the unlock node are off.
        isLock.Active = verdict != Admission.Open && !unsafeToRace;
        pisteSafetyPanel?.Active = unsafeToRace;
        engineBay?.Active = verdict == Admission.EngineTooLarge;
        if (unsafeToRace)
            Safety?.Set($"{DamagePercent:F0} %");
        // Handled apart from TextOf, which is static and can't see labLevel.
        if (verdict == Admission.LevelTooLow)
            error.Set($"unlock at lv.{labLevel}");
        else
            error.Text = TextOf(verdict);
    }

    static string TextOf(Admission verdict) => verdict switch
    {
        Admission.NoPlate => "you should have a number plate",
        Admission.Wrecked => "your car is tottaled.",
        Admission.Impounded => "your car is impounded.",
        Admission.NoCar => "select a car",
        _ => "",
    };
}
