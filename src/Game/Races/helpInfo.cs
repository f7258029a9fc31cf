/*
 * Keeps one seen flag for each help topic, and helpManager stores the whole object as JSON under
 * the key given here. Seen turns a topic into its flag, for reading and writing alike.
 */
namespace Dandeh.Game.Races;

/// <summary>Which help panels the player has seen, as the preferences keep it.</summary>
public sealed class helpInfo
{
    public const string Key = "HELP";

    public bool menueHelp;
    public bool mapHelp;
    public bool junkyardHelp;
    public bool castelHelp;
    public bool raHelp;
    public bool stanceHelp;
    public bool rmHelp;
    public bool lab4Help;
    public bool CARwashHelp;
    public bool GasStationHelp;
    public bool policeStationHelp;

    /// <summary>
    /// Returns the field itself and not its value, so that an assignment to the call's result, as
    /// in OpenSave, changes this object.
    /// </summary>
    public ref bool Seen(HelpTopic topic)
    {
        switch (topic)
        {
            case HelpTopic.Garage: return ref menueHelp;
            case HelpTopic.Map: return ref mapHelp;
            case HelpTopic.Junkyard: return ref junkyardHelp;
            case HelpTopic.EngineWorkshop: return ref castelHelp;
            case HelpTopic.NosWorkshop: return ref raHelp;
            case HelpTopic.SuspensionWorkshop: return ref stanceHelp;
            case HelpTopic.WheelWorkshop: return ref rmHelp;
            case HelpTopic.BodyShop: return ref lab4Help;
            case HelpTopic.CarWash: return ref CARwashHelp;
            case HelpTopic.FuelStation: return ref GasStationHelp;
            case HelpTopic.PoliceStation: return ref policeStationHelp;
            // A number cast to HelpTopic that has no case ends here, so a new topic needs both a
            // field and a case.
            default: throw new ArgumentOutOfRangeException(nameof(topic));
        }
    }
}
