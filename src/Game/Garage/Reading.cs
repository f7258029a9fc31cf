namespace Dandeh.Game.Garage;

/// <summary>A figure on a panel: its bar, its text, and the value that fills the bar.</summary>
public sealed record Reading(Bar Bar, Label Text, float Max = 1)
{
    public void Show(float value, string format)
    {
        Bar.Fill = value / Max;
        Text.SetText(Numbers.Format(value, format, stackalloc char[64]));
    }
}
