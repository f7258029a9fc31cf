namespace Dandeh.Engine.Physics;

/// <summary>Whether two colliders have just met, still touch or have just parted.</summary>
enum ContactPhase { Enter, Stay, Exit }
