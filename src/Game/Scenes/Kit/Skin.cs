namespace Dandeh.Game.Scenes;

/// <summary>Shows a control's state (hovered, pressed, chosen, disabled) in the colours of its surface and its ink.</summary>
public sealed class Skin : Component
{
    const float DisabledOpacity = 0.4f;

    /// <summary>Share of the way to the new colours per second.</summary>
    const float BlendRate = 25;

    public required Control Control;
    public required Surface Surface;
    public required Look Look;

    /// <summary>The look while it is chosen: a toggle that is on, a field with the keys, or as <see cref="IsChosen"/> says.</summary>
    public Look ChosenLook = Look.Chosen;

    public Func<bool>? IsChosen;

    /// <summary>The texts and icons that take the look's ink.</summary>
    public Graphic[] Inked = [];

    bool dimmed;

    protected override void OnEnable() => Show(1);

    protected override void OnLateFrame() => Show(BlendRate * Clock.RealDelta);

    void Show(float blend)
    {
        var chosen = IsChosen?.Invoke() ?? Control is Toggle { IsOn: true } or InputField { IsFocused: true };
        var look = chosen ? ChosenLook : Look;
        look = Control is InputField ? look : Control.IsPressed ? look.Pressed() : Control.IsHovered ? look.Hovered() : look;
        Surface.Color = Color.Lerp(Surface.Color, look.Fill, blend);
        Surface.BorderColor = Color.Lerp(Surface.BorderColor, look.Border, blend);
        foreach (var graphic in Inked)
            graphic.Color = Color.Lerp(graphic.Color, look.Ink, blend);
        if (dimmed != Control.IsUsable)
            return;
        dimmed = !dimmed;
        Control.Box.Opacity = dimmed ? DisabledOpacity : 1;
    }
}
