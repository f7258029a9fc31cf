namespace Dandeh.Engine.Text;

/// <summary>A glyph of the font and where it stands in a layout.</summary>
public readonly record struct PlacedGlyph(ushort Id, Vector2 Origin);
