namespace Dandeh.Game.Scenes;

/// <summary>How the music sounds in a scene.</summary>
public enum MusicRoute { Plain, Echo, Dyno, Race }
