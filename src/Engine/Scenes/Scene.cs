namespace Dandeh.Engine.Scenes;

/// <summary>A place the game can be in. <paramref name="Build"/> fills the root while it is still inactive.</summary>
/// <param name="Preparations">Slow work, such as loading pictures, that a gradual load does one a frame while the old scene shows.</param>
public sealed record Scene(string Name, Action<Node> Build, params Action[] Preparations);
