namespace Dandeh.Game.Scenes.Driving;

/// <summary>Runs while the driving console is on the screen, so that what lies over every scene can keep clear of it.</summary>
public sealed class DashboardConsole : Component
{
    /// <summary>Points of the screen's bottom that a shown console covers, or 0.</summary>
    public static float Covered => Registry<DashboardConsole>.First is null ? 0 : Dashboard.Height;
}
