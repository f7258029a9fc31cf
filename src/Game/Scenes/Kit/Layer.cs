namespace Dandeh.Game.Scenes;

/// <summary>The orders of the game's canvases, back to front.</summary>
public enum Layer { Scenery = -10, Screen = 0, TopBar = 10, Dialog = 20, Cover = 30, Status = 40, Toast = 50, Developer = 60 }
