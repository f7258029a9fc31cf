/*
 * Turns one verdict into the panel's whole state: texts and nodes are all set before the panel
 * opens, so nothing of an earlier verdict is left on it.
 */
namespace Dandeh.Game.Garage;

/// <summary>The confirmation panel of an installer.</summary>
public sealed class InstallerPrompt
{
    public required PanelMotion panel;
    public required Label textpanel, textpanelR, Advice;
    public required Node install, sellshop, moneyshop;

    public void Show(Verdict verdict)
    {
        (textpanel.Text, textpanelR.Text, Advice.Text) = (verdict.Question, verdict.Detail, verdict.Advice);
        textpanelR.Node.Active = verdict.Detail.Length > 0;
        // An offer has one value, so at most one of these three nodes is on.
        install.Active = verdict.Offer == Offer.Install;
        sellshop.Active = verdict.Offer == Offer.Sell;
        moneyshop.Active = verdict.Offer == Offer.MoneyShop;
        panel.Open();
    }
}
