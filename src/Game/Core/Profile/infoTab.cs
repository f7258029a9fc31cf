/*
 * Copies the profile and the selected spot's car into labels and images in every frame, so it
 * needs no signal when a load changes them. OnEnable first supplies the fuel and coin labels if
 * the scene gave none; other readouts that are not set are skipped.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Core;

/// <summary>Keeps the top bar's readouts up to date. The blanks before some texts leave room for a picture.</summary>
public sealed class infoTab : Component
{
    public const string FuelTemplate = "fuelTopPanel", CoinTemplate = "coinTopPanel";

    const float ClassBand = 100;

    public required PlayerData pd;

    /// <summary>The selected spot's car, in scenes that have one.</summary>
    public carValues? cv;

    public Label? money_txt, idName_txt, lv_txt, cups_text, classAndName;

    /// <summary>When these are not given, each comes with a panel made from its template.</summary>
    public Label? fuel_text, coin_text;

    public Image? carlogo, classicon;
    public Sprite? stocksp, startersp, streetsp, sportsp, supersp, superbsp, supremesp;

    /// <summary>
    /// Each class spans 100 points: 250 / 100 is floored to 2 and gives streetsp, below 100 gives
    /// stocksp, and 600 or more gives supremesp.
    /// </summary>
    public Sprite? ClassIcon(float carClass) => MathF.Floor(carClass / ClassBand) switch
    {
        < 1 => stocksp,
        1 => startersp,
        2 => streetsp,
        3 => sportsp,
        4 => supersp,
        5 => superbsp,
        _ => supremesp,
    };

    protected override void OnEnable()
    {
        fuel_text ??= AddPanel(FuelTemplate);
        coin_text ??= AddPanel(CoinTemplate);
    }

    protected override void OnFrame()
    {
        fuel_text?.Text = " ∞ ";
        coin_text?.Set($"{pd.coin}");
        money_txt?.Set($"{pd.money:N0}");
        idName_txt?.Set($"                {pd.playerName}");
        lv_txt?.Set($"      {pd.Orglevel}");
        cups_text?.Set($"      {pd.cup}");
        // Without a cv neither branch runs, and the car's readouts stay as they are.
        if (cv is { haveCarOnSpot: true, cp: { } model })
            ShowCar(model, cv.carClass);
        else if (cv is not null)
            ShowEmptySpot();
    }

    /// <summary>
    /// The label must be on the template's second child. If the template is not found the result is
    /// null, and the next enabling tries again.
    /// </summary>
    Label? AddPanel(string template) => Content.Find<Template>(template)?.Spawn(Node).Children[1].Get<Label>();

    void ShowCar(carPreset model, float carClass)
    {
        carlogo?.Sprite = Content.Find<Sprite>(model.carLogo);
        carlogo?.Node.Active = true;
        classAndName?.Set($"      {carClass:F0} / {model.carname}");
        classicon?.Sprite = ClassIcon(carClass);
    }

    void ShowEmptySpot()
    {
        classicon?.Sprite = Content.Find<Sprite>("icons/emptyClass");
        carlogo?.Node.Active = false;
        classAndName?.Text = "      empty spot";
    }
}
