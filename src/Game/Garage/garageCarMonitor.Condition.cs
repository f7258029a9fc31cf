/*
 * Turns the figures of cv into bar fills, colours and text; ShowCar calls ShowCondition on each
 * frame in which the car's state is 0. Damage and dirt pass through indicator, where a low value
 * is good, and liquids through Fill, where a high one is. Nothing is kept between frames, so a
 * change in cv shows on the next one.
 */
namespace Dandeh.Game.Garage;

public sealed partial class garageCarMonitor
{
    /// <summary>The share of its attractiveness that a car gains or loses per unit of cleanliness.</summary>
    const float ShineEffect = 0.6f;

    public required Reading Body, Engine, Dirt, Fuel, Oil, Coolant;
    public required Node cleanObj;
    public required Label atractLost;
    public Color red = new Color32(255, 0, 0, 200), yellow = new Color32(255, 200, 0, 200);
    public Color orange = new Color32(255, 110, 0, 200), green = new Color32(0, 255, 0, 200);
    public Color fuelColor, coolantColor, oilColor;

    /// <summary>Paints a wear value from 0 (good) to 1 (bad).</summary>
    public void indicator(Reading reading, float wear)
    {
        (reading.Bar.Fill, reading.Bar.Color) = (wear, wear <= 0.1f ? green : wear <= 0.25f ? yellow : wear <= 0.5f ? orange : red);
        if (wear >= 0)
            reading.Text.Set($"{wear * 100:F0} %");
        else
            reading.Text.Set($"{-wear * 100:F0} % bonus");
    }

    /// <summary>Negative dirt is polish.</summary>
    public void indicatorDirt(Reading reading, float dirt)
    {
        // With cleanliness 1.2 the dirt is -0.2: the text reads "20 % bonus" and turns green, as
        // does the bar.
        indicator(reading, dirt);
        reading.Text.Color = dirt >= 0 ? Color.White : Color.Green;
    }

    public void indicatorLiq()
    {
        Fuel.Text.Set($"{cv.currentFuel:F1} L");
        Oil.Text.Set($"{cv.oilPercent * 100:F0} %");
        Coolant.Text.Set($"{cv.coolantpercent * 100:F0} %");
        Fill(Fuel.Bar, cv.currentFuel / cv.tankCap, fuelColor, low: 0.15f);
        Fill(Oil.Bar, cv.oilPercent, oilColor, low: 0.5f);
        Fill(Coolant.Bar, cv.coolantpercent, coolantColor, low: 0.5f);
    }

    void Fill(Bar bar, float level, Color color, float low) => (bar.Fill, bar.Color) = (level, level > low ? color : red);

    void ShowCondition()
    {
        indicatorLiq();
        indicator(Engine, cv.currentdamage);
        // currenthealth counts as wear here: 0 paints green, and a value above 0.5 paints red.
        indicator(Body, cv.currenthealth);
        indicatorDirt(Dirt, 1 - cv.cleanliness);
        var shines = cv.cleanliness > 1;
        // With atract 50 and cleanliness 0.8 this is 50 * 0.2 * 0.6, shown as " - 6".
        atractLost.Set($"{(shines ? " + " : " - ")}{cv.atract * MathF.Abs(cv.cleanliness - 1) * ShineEffect:F0}");
        atractLost.Color = shines ? green : red;
    }
}
