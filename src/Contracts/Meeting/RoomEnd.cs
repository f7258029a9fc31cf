namespace Dandeh.Contracts.Meeting;

/// <summary>Why a connection to the meeting room ended, or never began.</summary>
public enum RoomEnd : byte { Unreachable, Lost, Full, NotSignedIn, JoinedElsewhere }
