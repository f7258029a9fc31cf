namespace Dandeh.Contracts.Cars;

/// <summary>One of the two repairs: its command in "repair_manager", and the kit that pays for it.</summary>
public sealed record RepairJob(string Command, string Kit)
{
    public static readonly RepairJob Body = new("BODY", "body"), Engine = new("ENG", "eng");
}
