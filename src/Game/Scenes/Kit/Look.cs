namespace Dandeh.Game.Scenes;

/// <summary>The colours of a control at rest: its ground, its outline, and the ink of its text and icon.</summary>
public readonly record struct Look(Color Fill, Color Border, Color Ink)
{
    public static readonly Look Plain = new(Color.Hex(0x222935, 0.94f), Theme.Hairline, Theme.Text);

    /// <summary>The one main action of a screen, or the chosen tab.</summary>
    public static readonly Look Accent = new(Theme.Accent, Color.Clear, Theme.OnAccent);

    /// <summary>Selling, deleting, signing out.</summary>
    public static readonly Look Danger = new(Color.Hex(0x3A1C22, 0.94f), Theme.Bad.WithAlpha(0.45f), Color.Hex(0xFF8A8E));

    /// <summary>No ground until the pointer is on it.</summary>
    public static readonly Look Quiet = new(Color.Grey(1, 0), Color.Clear, Theme.Muted);

    /// <summary>A tile or a card that stands on the backdrop or in a list.</summary>
    public static readonly Look Card = new(Color.Hex(0x1A202B, 0.92f), Theme.Hairline, Color.Hex(0xD5DBE3));

    /// <summary>The chosen tile or card.</summary>
    public static readonly Look Chosen = new(Color.Hex(0x2A2213, 0.94f), Theme.Accent, Theme.Accent);

    public static readonly Look Field = new(Theme.Sunken, Color.Grey(1, 0.14f), Theme.Muted);
    public static readonly Look FocusedField = new(Theme.Sunken, Theme.Accent, Theme.Accent);

    public Look Hovered() => this with { Fill = Shift(Color.White, 0.1f), Ink = Ink == Theme.Muted ? Theme.Text : Ink };

    public Look Pressed() => this with { Fill = Shift(Fill.A > 0 ? Color.Black : Color.White, 0.18f) };

    Color Shift(Color towards, float amount) => Color.Lerp(Fill, towards, amount);
}
