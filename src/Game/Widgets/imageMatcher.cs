namespace Dandeh.Game.Widgets;

/// <summary>A <see cref="spriteMatcher"/> under the name that pictures use.</summary>
public sealed class imageMatcher : spriteMatcher;
