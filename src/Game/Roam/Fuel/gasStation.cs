/*
 * Sells fuel through a screen that is worked out anew on each frame. Opening a sale or pressing
 * the nozzle sets state that OnFrame then works from, in an order that matters: RunPump finds the
 * room in the tank and limits the litres before the sale, the bottle preview and the gauge read
 * them. Paying goes to the server, and its reply reloads the car and the player.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Roam;

/// <summary>The fuel station's pump: litres are chosen by holding the nozzle, and then paid with money or with the card.</summary>
public sealed partial class gasStation : Component
{
    public required PlayerData pd;
    public required carValues vc;

    public Button refillCard = null!, refill = null!, cemical = null!, pay = null!, premiumFuel = null!, regularFuel = null!;
    public HoldButton fill = null!;
    public Label total = null!, liters = null!, priceUnit = null!, countRation = null!, countBoxes = null!, gasIndT = null!;
    public Bar gasIND = null!;
    public Node noMoney = null!;

    /// <summary>The price list: a label for each fuel.</summary>
    public readonly List<(FuelKind Kind, Label Price)> PriceList = [];

    public required AudioSource fillingSound, StartSound, StopSound, cuttter;
    public required Color colorActive, ColorDeactive;

    /// <summary>Litres per tuned frame.</summary>
    public float refillRate = 0.15f;

    public int price, priceperL;
    public bool withCard, premium, isNowFilling, canBeFilled, iscUTTED, refillPanelIsOpen;

    /// <summary>The litres chosen, and the room in the tank.</summary>
    public float addedFuel, MaximumAmount;

    public FuelKind Fuel => FuelKind.Of(vc.engine_preset, vc.throttle_preset);

    float TankLitres => vc.vc.fuel.amount;

    float Capacity => vc.vc.fuel.capacity;

    public void openRefillPanel() => BeginRefill(card: false);

    public void openCardPanel() => BeginRefill(card: true);

    public void fuelType(bool isPremium)
    {
        premium = isPremium;
        AskForGrade(false);
    }

    public void refilOpen(bool open) => refillPanelIsOpen = open;

    /// <summary>
    /// RunPump clears isNowFilling when it cuts off at a full tank, so letting go after that plays
    /// no stop sound.
    /// </summary>
    public void filling(bool pressed)
    {
        if (pressed)
            StartSound.Play();
        else if (isNowFilling)
            StopSound.Play();
        isNowFilling = pressed;
    }

    public void zeroAdded() => addedFuel = 0;

    public void payTheFill()
    {
        if (addedFuel <= FuelKind.LeastPaidLitres)
            return;
        NakamaManager.Instance.refill(vc.CarNumber, Fuel == FuelKind.Diesel, Fuel == FuelKind.Nitro, Fuel == FuelKind.Methanol,
            premium, withCard, NakamaManager.NewTx(), addedFuel, _ => Reload(), LogFailure);
        // Cleared without waiting for the reply. A failed payment is only logged, so the litres
        // then have to be chosen again.
        addedFuel = 0;
    }

    protected override void OnStart()
    {
        refillCard.Clicked.Add(openCardPanel);
        refill.Clicked.Add(openRefillPanel);
        pay.Clicked.Add(payTheFill);
        cemical.Clicked.Add(openCemicalPanel);
        combineChemicals.Clicked.Add(combinechemic);
    }

    protected override void OnFrame()
    {
        if (!vc.UpdateStageActive)
            return;
        ShowOffers();
        RunPump();
        ShowSale();
        ChooseBottle();
        PreviewBottle();
        ShowTank();
    }

    static void LogFailure(string code, string message) => Log.Error(code + ": " + message);

    /// <summary>
    /// Starts each sale from zero litres of regular. The card goes straight to the nozzle, while
    /// money first asks for the grade.
    /// </summary>
    void BeginRefill(bool card)
    {
        (premium, withCard, addedFuel) = (false, card, 0);
        AskForGrade(!card);
    }

    void AskForGrade(bool asks) => (regularFuel.Node.Active, premiumFuel.Node.Active, fill.Node.Active) = (asks, asks, !asks);

    void Reload()
    {
        // A reply can arrive after the station is gone.
        if (IsDestroyed)
            return;
        vc.LoadCar();
        pd.loadPlayerData();
    }

    void ShowOffers()
    {
        foreach (var (kind, label) in PriceList)
            label.Color = kind == Fuel ? colorActive : ColorDeactive;
        countRation.Text = Fuel.TakesCard ? " ∞" : "CAN'T USE CARD";
        refillCard.Box.Interactable = Fuel.TakesCard;
        cemical.Box.Interactable = pd.bottles.Count > 0;
        if (pd.bottles.Count > 0)
            countBoxes.Set($"x {pd.bottles.Count}   cans");
        else
            countBoxes.Text = "NO CANS";
    }

    void RunPump()
    {
        // An overfull tank gives 0 room, not a negative amount, which would put the clamp's upper
        // bound below its lower one.
        MaximumAmount = MathF.Max(Capacity - TankLitres, 0);
        // Judged on the litres of the frame before, so the cut-off comes a frame after the tank
        // fills: with 10 litres of room, 9.9 plus 0.15 is clamped to 10, and the next frame finds
        // 10 >= 10 and cuts.
        iscUTTED = addedFuel >= MaximumAmount;
        fill.Box.Interactable = canBeFilled = !iscUTTED && refillPanelIsOpen;
        var flows = isNowFilling && canBeFilled;
        fillingSound.Volume = flows ? 1 : 0;
        addedFuel = Maths.Clamp(addedFuel + (flows ? refillRate * PerFrame.Frames : 0), 0, MaximumAmount);
        if (!isNowFilling || !iscUTTED)
            return;
        // Cleared so that the cut-off sound plays once, not on each frame that the nozzle is still
        // held.
        isNowFilling = false;
        cuttter.Play();
    }

    void ShowSale()
    {
        (priceperL, price) = (Fuel.PricePerLitre(premium), Fuel.Cost(addedFuel, premium));
        liters.Set($"{addedFuel:000.00}");
        total.Set($"{(withCard ? 0 : price):D5}");
        if (withCard)
            priceUnit.Text = "free";
        else
            priceUnit.Set($"{priceperL:D4}");
        noMoney.Active = !withCard && pd.money < price;
        (pay.Node.Active, pay.Box.Interactable) = (addedFuel > FuelKind.LeastPaidLitres, !noMoney.Active);
    }

    void ShowTank()
    {
        // The tank as it would be with either the bottle or the pumped litres, not both: 38 litres
        // plus a 3-litre bottle in a 40-litre tank shows 40.0.
        var content = Maths.Clamp(TankLitres + (chemicalPanelIsOpen ? addedCem : addedFuel), 0, Capacity);
        gasIndT.Set($"{content:F1} / {Capacity:F1}  l");
        gasIND.Fill = content / Capacity;
    }
}
