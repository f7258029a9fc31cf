namespace Dandeh.Game.Widgets;

/// <summary>Colours a text by the state of a toggle.</summary>
public sealed class textColorTOGGLE : Component
{
    public required Label text;
    public required Toggle toggle;
    public Color coloron = Color.White, colorroff = Color.Grey(120 / 255f);

    public void changeColor(bool on) => text.Color = on ? coloron : colorroff;

    protected override void OnFrame() => changeColor(toggle.IsOn);
}
