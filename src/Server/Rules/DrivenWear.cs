namespace Dandeh.Server.Rules;

/// <summary>
/// Holds a wear report to what driving can do. A value that only a paid service could have brought about keeps the stored
/// one instead of refusing the report, so that a save made just after such a service, or read back from the running car
/// with a rounding of its own, still stores the wear it carries.
/// </summary>
public static class DrivenWear
{
    const int Normal = 0, Impounded = 1, Crashed = 2;

    /// <summary>Escaping takes driving just above the chase's speed for a few minutes at the most.</summary>
    static readonly TimeSpan LongestChase = TimeSpan.FromMinutes(10);

    /// <summary>A chase that a report began, which an escape may end while it lasts.</summary>
    sealed record Chase(int Spot, DateTimeOffset Began);

    /// <summary>Puts back into <paramref name="sent"/> whatever driving could not have changed since <paramref name="stored"/>.</summary>
    public static saveCarValues Judge(Player player, int spot, saveCarValues stored, saveCarValues sent)
    {
        Require(sent.stateInd is >= Normal and <= Crashed, ErrorCodes.InvalidPayload, "There is no such legal state.");
        sent.stateInd = LegalState(player, spot, stored.stateInd, sent.stateInd);
        sent.fee = Fine(player, spot, stored, sent.fee);
        sent.currentdamage = Grown(stored.currentdamage, sent.currentdamage);
        sent.currenthealth = Grown(stored.currenthealth, sent.currenthealth);
        sent.ftirePercent = Fallen(stored.ftirePercent, sent.ftirePercent);
        sent.rtirePercent = Fallen(stored.rtirePercent, sent.rtirePercent);
        sent.oilPercent = Fallen(stored.oilPercent, sent.oilPercent);
        sent.coolantpercent = Fallen(stored.coolantpercent, sent.coolantpercent);
        sent.cleanliness = Fallen(stored.cleanliness, sent.cleanliness);
        sent.currentnNos = Fallen(stored.currentnNos, sent.currentnNos);
        sent.currentFuelDet = Burnt(stored.currentFuelDet, sent.currentFuelDet);
        (sent.fPenuPressur, sent.rPenuPressur) = (Air(sent.fPenuPressur), Air(sent.rPenuPressur));
        return sent;
    }

    /// <summary>
    /// Driving impounds and crashes a car; paying the fines and repairing the body are the ways back. The one exception is
    /// escaping from a chase, which frees the car that the chase's start impounded.
    /// </summary>
    static int LegalState(Player player, int spot, int stored, int sent)
    {
        var chase = player.State<Chase>("police chase");
        if (stored == Normal && sent == Impounded)
            chase.Set(new(spot, player.World.Now));
        if (stored == Normal || sent == stored)
            return sent;
        var escaped = stored == Impounded && sent == Normal && chase.Get() is { } open && open.Spot == spot
            && player.World.Now - open.Began <= LongestChase;
        if (!escaped)
            return stored;
        chase.Take();
        return Normal;
    }

    /// <summary>
    /// Fines only come, and no faster than the highway's rules give them since the car's record was last stored. A report that
    /// carries more, as one after saves that failed for a long while might, keeps the most that could have come.
    /// </summary>
    static float Fine(Player player, int spot, saveCarValues car, float sent)
    {
        var stored = car.fee;
        if (!float.IsFinite(sent) || sent <= stored)
            return stored;
        var written = player.World.Objects.Find(StorageKeys.Main, StorageKeys.Car(spot), player.Id)?.Updated ?? player.World.Now;
        return MathF.Min(sent, stored + HighwayFines.MostWithin(player.World.Now - written, TopSpeedOf(car)));
    }

    /// <summary>The car's own, with the fuel that the station put in it; the catalogue's for a record that can't be read.</summary>
    static float TopSpeedOf(saveCarValues car)
    {
        try
        {
            return Catalogue.Shipped.FaultOf(car) is null ? Pace.Of(car).Fastest : Highest.Value;
        }
        catch (FormatException)
        {
            return Highest.Value;
        }
    }

    static readonly Lazy<float> Highest = new(() => TopSpeed.Highest(Catalogue.Shipped));

    /// <summary>Engine wear and body damage run from 0 to 1.</summary>
    static float Grown(float stored, float sent) => MathF.Max(stored, MathF.Min(sent, 1));

    static float Fallen(float stored, float sent) => MathF.Min(stored, MathF.Max(sent, 0));

    /// <summary>The tank may have emptied, but what it holds was mixed by the station and keeps its factors.</summary>
    static string? Burnt(string? stored, string? sent)
    {
        if (!FuelCode.TryParse(stored, out var before))
            return sent;
        var litres = FuelCode.Parse(sent).Litres;
        return litres < before.Litres ? (before with { Litres = MathF.Max(litres, 0) }).ToString() : stored;
    }

    static float Air(float pressure) => TuningLimits.AirPressure.Clamp(pressure);
}
