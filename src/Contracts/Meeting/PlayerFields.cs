namespace Dandeh.Contracts.Meeting;

/// <summary>What the others need to know of a player's avatar, car and offers, in wire order.</summary>
public record struct PlayerFields
{
    public float speed;
    public bool honk, Light, Flasher, Brake;
    public float gas;

    /// <summary>The suspension factors of the two axles.</summary>
    public float FpenuPercent, RpenuPercent;
    public bool carIsOn, ReadyForRace, SellCar;
    public int sellCarPrice;
    public bool isInCar;

    /// <summary>The number of the player's spot, from 1.</summary>
    public int pose;
    public int receOffer;

    /// <summary>A missing text is the empty one; that is kept as null, so that the two compare equal.</summary>
    public string username { readonly get => field ?? ""; set => field = value is "" ? null : value; }
    public string userid { readonly get => field ?? ""; set => field = value is "" ? null : value; }

    public static PlayerFields Read(BinaryReader from) => new()
    {
        speed = PlayerState.Finite(from),
        honk = from.ReadBoolean(), Light = from.ReadBoolean(), Flasher = from.ReadBoolean(), Brake = from.ReadBoolean(),
        gas = PlayerState.Finite(from), FpenuPercent = PlayerState.Finite(from), RpenuPercent = PlayerState.Finite(from),
        carIsOn = from.ReadBoolean(), ReadyForRace = from.ReadBoolean(), SellCar = from.ReadBoolean(),
        sellCarPrice = from.ReadInt32(), isInCar = from.ReadBoolean(), pose = from.ReadInt32(), receOffer = from.ReadInt32(),
        username = from.ReadString(), userid = from.ReadString(),
    };

    public readonly void Write(BinaryWriter to)
    {
        to.Write(speed);
        foreach (var flag in (ReadOnlySpan<bool>)[honk, Light, Flasher, Brake])
            to.Write(flag);
        foreach (var level in (ReadOnlySpan<float>)[gas, FpenuPercent, RpenuPercent])
            to.Write(level);
        foreach (var flag in (ReadOnlySpan<bool>)[carIsOn, ReadyForRace, SellCar])
            to.Write(flag);
        to.Write(sellCarPrice);
        to.Write(isInCar);
        to.Write(pose);
        to.Write(receOffer);
        to.Write(username);
        to.Write(userid);
    }
}
