namespace Dandeh.Game.Races;

/// <summary>The nine steps of the first lesson, in order.</summary>
public enum LessonStep { Start, Dials, Rev, PullAway, Accelerate, Stop, Details, WarmTyres, Leave }
