namespace Dandeh.Game.Garage;

/// <summary>Somebody else's car: a rival, a police car, or another player's at the meeting.</summary>
public sealed partial class carvaluesRival : CarBase
{
    /// <summary>The rival's user id, or the record's name for an offline rival.</summary>
    public string RivalID = "";

    /// <summary>The name of a shipped record under "carRivals/".</summary>
    public string cpPath = "";

    /// <summary>Another player's record has been applied.</summary>
    public readonly Signal OnLoaded = new();
}
