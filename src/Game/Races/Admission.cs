namespace Dandeh.Game.Races;

/// <summary>Whether a place on the map lets the player in, and if not, why.</summary>
public enum Admission { Open, SpotTaken, NoPlate, Impounded, Wrecked, LevelTooLow, NoCar, TooDamaged, EngineTooLarge }
