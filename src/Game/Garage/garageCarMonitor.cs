/*
 * Redraws the panel from cv on each frame, so other code only has to change cv or call
 * startLoadCar and stopLoadCar. OnFrame picks one of two displays, an empty spot or a car, and
 * both first let ShowPanels decide which nodes are active. ShowCar goes on to the condition and
 * the details only for state 0. A state other than 0, 1 or 2 leaves the panel as it was.
 */
namespace Dandeh.Game.Garage;

/// <summary>The status panel of the car on the selected spot. An impounded or wrecked car shows only its name and class.</summary>
public sealed partial class garageCarMonitor : Component
{
    const int Impounded = 1, Crashed = 2;

    public required carValues cv;
    public required Label carName, level, engDets, cargoSpace;
    public required Image logo, classicon;
    public required Reading weight, aero, safety, downforce, atractivity;
    public required Node panelDetainls, panelFuel, panelPlate, havePlate, panelimpounded, panelcrashed, car, sell;

    /// <summary>The icon of a car class.</summary>
    public required Func<float, Sprite?> ClassIcon;

    public bool loading;

    /// <summary>
    /// Spares a sprite lookup on each frame: the logo is searched for only when cv.cp changes.
    /// </summary>
    carPreset? shownModel;

    public void startLoadCar() => loading = true;

    public void stopLoadCar() => loading = false;

    protected override void OnFrame()
    {
        // While loading, only the car node is hidden; the texts and the other panels keep their
        // last content.
        if (loading)
            car.Active = false;
        else if (!cv.haveCarOnSpot)
            ShowEmptySpot();
        else if (cv.stateInd is 0 or Impounded or Crashed)
            ShowCar();
    }

    void ShowEmptySpot()
    {
        // null equals none of the states, so each panel and button is switched off.
        ShowPanels(state: null);
        classicon.Color = logo.Color = Color.Clear;
        (level.Text, carName.Text) = ("", " empty spot");
    }

    void ShowCar()
    {
        ShowPanels(cv.stateInd);
        classicon.Color = logo.Color = Color.White;
        if (shownModel != cv.cp)
            (shownModel, logo.Sprite) = (cv.cp, Content.Find<Sprite>(cv.cp.carLogo));
        (carName.Text, classicon.Sprite) = (cv.cp.carname, ClassIcon(cv.carClass));
        level.Set($"{cv.carClass:F0}");
        if (cv.stateInd != 0)
            return;
        havePlate.Active = cv.HavePlate;
        ShowCondition();
        ShowDetails();
    }

    void ShowPanels(int? state)
    {
        sell.Active = car.Active = panelDetainls.Active = panelFuel.Active = panelPlate.Active = state == 0;
        (panelimpounded.Active, panelcrashed.Active) = (state == Impounded, state == Crashed);
        // Shown for a car at 0.8 or below, or polished above 1; at 0.9 the node stays hidden.
        cleanObj.Active = state == 0 && cv.cleanliness is > 1 or <= 0.8f;
    }

    void ShowDetails()
    {
        engDets.Set($"{cv.engine_preset.partName} / {Bidi.LeftToRight}{cv.engineVolume:F0} cc  / {cv.Horsepower:F0} hp");
        // One rim and one tyre per axle, doubled below for its two wheels: 8 + 7 + 8 + 7 adds 60
        // to the body's weight.
        var wheels = cv.frim_preset.wWeight + cv.ftire_preset.wWeight + cv.rrim_preset.wWeight + cv.rtire_preset.wWeight;
        weight.Show(cv.bodyweight + 2 * wheels, "F1");
        aero.Show(cv.dragCoef / cv.drag, "F2");
        safety.Show(cv.health, "F1");
        downforce.Show((cv.fdownforce + cv.rdownforce) / cv.dfCoef, "F1");
        atractivity.Show(cv.atract, "F0");
        cargoSpace.Set($"{cv.cargoSpace}");
    }
}
