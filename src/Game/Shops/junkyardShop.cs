/*
 * Redraws the used car panel each frame from the car chosen at that moment. OnFrame settles first
 * whether there is a car, then uses the inherited steps for picture and offer, and writes the
 * technical figures itself through ShowFigures.
 */
namespace Dandeh.Game.Shops;

/// <summary>The shop of used cars, which shows their technical figures.</summary>
public sealed class junkyardShop : CarShop
{
    static readonly Color LockedTint = Color.Hex(0x646464);

    public Node panelDetainls = null!;
    public Label engDets = null!, chassisDets = null!, cargoSpace = null!;
    public Label weight = null!, aero = null!, safety = null!, downforce = null!, atractivity = null!;
    public Bar weightCS = null!, aeroCS = null!, safetyCS = null!, downforceCS = null!, atractCS = null!;

    /// <summary>The figures at which the bars are full.</summary>
    public required float wheightMax, aeroMax, safetyMax, downforceMax, atractMax;

    protected override void OnFrame()
    {
        (panelDetainls.Active, noCar.Active) = (havePart, !havePart);
        if (!havePart)
        {
            // Returns before currentPreset is read, since there is no car to take figures from.
            ShowNothing(" no more cars for you");
            return;
        }
        ShowCar();
        ShowOffer();
        // Set in both cases, because the same image serves the next car too.
        carImage.Color = IsLevelTooLow ? LockedTint : Color.White;
        ShowFigures(currentPreset);
    }

    void ShowFigures(carPreset model)
    {
        engDets.Text = model.engineSpecs;
        chassisDets.Set($"{model.chassisSpecs} ({model.enginemaxsize})");
        cargoSpace.Set($"{(int)model.cargoSpace}");
        Show(weight, weightCS, model.weightShow, wheightMax);
        Show(aero, aeroCS, model.aeroShow, aeroMax, decimals: 2);
        Show(safety, safetyCS, model.safetyShow, safetyMax);
        Show(downforce, downforceCS, model.dfShow, downforceMax, decimals: 1);
        Show(atractivity, atractCS, model.atractShow, atractMax);
    }

    /// <summary>
    /// Only the bar is limited: a figure of 150 with a most of 120 gives 1.25 and so a full bar,
    /// while the text still shows 150.
    /// </summary>
    static void Show(Label text, Bar bar, float figure, float most, int decimals = 0) =>
        (text.Text, bar.Fill) = (figure.Fixed(decimals), Maths.Clamp01(figure / most));
}
