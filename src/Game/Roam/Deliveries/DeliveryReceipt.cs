/*
 * Writes out a delivery's pay line by line, then starts the notes for the net sum and hands the
 * prize shelf whatever special reward came, even none. The amounts arrive already worked out;
 * nothing is added up here.
 */
using Dandeh.Game.Races;

namespace Dandeh.Game.Roam;

/// <summary>The breakdown of a delivery's pay. A line that doesn't apply is empty.</summary>
public sealed class DeliveryReceipt
{
    public Label Reward = null!, SpareTime = null!, CloseCalls = null!, EasyMode = null!, CargoDamage = null!, Total = null!;
    public RewardBills Notes = null!;
    public PrizeShelf Prize = null!;

    public void Show(int reward, DeliveryPay pay, bool damaged, RpcSpecialReward? special)
    {
        Reward.Text = $"{reward} hds";
        SpareTime.Text = pay.SpareTime != 0 ? $"+ {pay.SpareTime} hds  (spare time)" : "";
        CloseCalls.Text = pay.CloseCalls > 0 ? $"+{pay.CloseCalls} hds  (close call)" : "";
        EasyMode.Text = pay.EasyMode > 0 ? $"-{pay.EasyMode} hds  (easy mode)" : "";
        // Follows the caller's flag and not the amount, unlike the lines above.
        CargoDamage.Text = damaged ? $"-{pay.CargoDamage} hds  (cargo damage)" : "";
        (Total.Text, Notes.money) = ($"{pay.Net} hds", pay.Net);
        Notes.StartBills();
        Prize.Show(special);
    }
}
