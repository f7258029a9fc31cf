namespace Dandeh.Game.Races;

/// <summary>One box or bottle that the server can give as an extra prize.</summary>
/// <param name="_object">The item's card, which bears its name.</param>
public sealed record specialReward(Template _object, bool bottle, bool box, Sprite? pic, string Title);
