namespace Dandeh.Game.Scenes;

/// <summary>What a list that comes from the server has to show.</summary>
public enum ListState { Loading, Filled, Empty, Failed }
