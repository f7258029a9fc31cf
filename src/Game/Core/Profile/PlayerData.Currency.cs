namespace Dandeh.Game.Core;

// Currency changes that have no remote call of their own. Each is noted in the activity log and followed by a wallet read.
public sealed partial class PlayerData
{
    public void moneyIncrease(int amount) => _AddCurrency(amount, WalletCodes.Money);

    public void _AddCurrency(int amount, string code)
    {
        void Failed() => GiveUp("Add currency failed after 5 attempts.");

        saveInterActions.saveOffline($"ADD CURRENCY PD  | {code} | {amount}", coin, money);
        if (code == WalletCodes.Money)
            pfVc._aM(amount, getvalues, Failed);
        else
            pfVc._aVC(amount, code, getvalues, Failed);
    }

    public void _SpendCurrency(int amount, string code)
    {
        void MarkPending(int pending)
        {
            if (code == WalletCodes.Money)
                Prefs.SetInt(pfVc.PendingDebit, pending);
        }

        void Spent()
        {
            getvalues();
            MarkPending(0);
        }

        saveInterActions.saveOffline($"SPEND VC PLAYER DATA | {code} | {amount}", coin, money);
        MarkPending(amount);
        pfVc._sVC(amount, code, Spent, () => GiveUp("Spend currency failed after 5 attempts."));
    }
}
