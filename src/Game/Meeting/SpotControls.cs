namespace Dandeh.Game.Meeting;

/// <summary>The local player's buttons at a spot, and the panel that confirms them. The scene fills these in as it lays them out.</summary>
public sealed class SpotControls
{
    public Button HopIn = null!, Like = null!, sellCarBt = null!, raceRec = null!, BuyCar = null!, RaceAcp = null!, GetOut = null!;
    public Label likeCount = null!;

    public PanelMotion surePanel = null!;
    public Label SurePanelTxt = null!, SurePanelTxtR = null!;
    public Slider price = null!;

    /// <summary>The slider with its readout.</summary>
    public Node PriceRow = null!;
    public Button sellCarSureBt = null!, raceSureRec = null!, BuySureCar = null!, RaceSureAcp = null!;

    /// <summary>Opens the panel with at most one of its confirm buttons, and with the slider if there is a most to choose.</summary>
    public void Ask(string question, string amount, Button? confirm, int? most = null)
    {
        (SurePanelTxt.Text, SurePanelTxtR.Text, SurePanelTxtR.Node.Active) = (question, amount, amount != "");
        (PriceRow.Active, price.Max, price.Value) = (most is not null, most ?? 0, 0);
        foreach (var button in (Button[])[sellCarSureBt, raceSureRec, BuySureCar, RaceSureAcp])
            button.Node.Active = button == confirm;
        surePanel.Open();
    }
}
