namespace Dandeh.Game.Garage.Services;

/// <summary>The wording that the repair shop and the car wash share for a price or a shortfall.</summary>
static class PaymentPrompt
{
    /// <summary>Fills the two lines, and tells whether the player can pay.</summary>
    public static bool Ask(Label question, Label priceLine, int money, int price, string what, string verb)
    {
        (question.Text, priceLine.Text) = money < price
            ? ("you don't have enough money.", $"you need {price - money} hds")
            : ($"are you sure you want to {verb} your {what} ?", $"it cost {price} hds to {verb}");
        return money >= price;
    }
}
