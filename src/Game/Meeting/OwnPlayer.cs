using Dandeh.Game.Driving;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Meeting;

/// <summary>What only the local player's object has.</summary>
/// <param name="Car">The player's car, still empty and out of sight.</param>
/// <param name="Dash">That car's dashboard.</param>
/// <param name="Sounds">Plays the car's door.</param>
public sealed record OwnPlayer(
    SpotControls ui, PlayerListAccess pla, PlayerData pd, dg_simpleCamFollow cam, carValues Car, Node Dash, AudioSource Sounds);
