namespace Dandeh.Game.Garage;

/// <summary>Shows what a body part would change on a car: five figures, and the room for cargo or for the engine.</summary>
public sealed class BodyPartStats
{
    public required Row weight, aero, safety, downforce, atractivity;
    public required Label spaces;
    public Color nutralColor = Color.Grey(0.8019f), greenColor = new(0, 1, 0.7608f), redColor = new(0.9333f, 0.1137f, 0.2902f);

    /// <summary>The change as text, on a ground coloured for better or worse, beside a bar of the car's own value.</summary>
    public sealed record Row(Label Change, Graphic Panel, Bar Own, float Max);

    public void Show(CarBase car, BodySlot slot, bodyPartsPreset part, bodyPartsPreset installed)
    {
        Show(weight, part.weight - installed.weight, "+0;-0;0", car.bodyweight, moreIsBetter: false);
        Show(aero, part.aero - installed.aero, "+0.000;-0.000;0.000", car.drag);
        Show(safety, part.safety - installed.safety, "+0;-0;0", car.health, isNeutral: part.safety == 0);
        Show(downforce, part.downforce - installed.downforce, "+0.000;-0.000;0.000", car.fdownforce + car.rdownforce);
        Show(atractivity, part.atractivity - installed.atractivity, "+0;-0;0", car.atract, isNeutral: part.atractivity == 0);
        ShowSpace(slot == BodySlot.hood, slot == BodySlot.hood ? (part.com - installed.com) * 100 : part.cargoSpace - installed.cargoSpace);
    }

    void Show(Row row, float change, string format, float own, bool moreIsBetter = true, bool isNeutral = false)
    {
        row.Change.SetText(Numbers.Format(change, format, stackalloc char[64]));
        row.Own.Fill = own / row.Max;
        row.Panel.Color = isNeutral || change == 0 ? nutralColor : change > 0 == moreIsBetter ? greenColor : redColor;
    }

    void ShowSpace(bool forEngine, float change)
    {
        var (sign, amount) = (change > 0 ? "+" : "-", MathF.Abs(change));
        spaces.Color = change > 0 ? greenColor : redColor;
        if (change == 0)
            spaces.Text = "";
        else if (forEngine)
            spaces.Set($"engine space  {sign} {amount:0.##} %");
        else
            spaces.Set($"cargo space {sign} {amount:0.##}");
    }
}
