namespace Dandeh.Game.Avatar;

/// <summary>The colours of one material slot: the main one, those of the pattern's three channels, and a print over them.</summary>
public sealed record CC_Apparel_Material_Definition(Color MainTint, Color TintR, Color TintG, Color TintB, Sprite? Print = null);
