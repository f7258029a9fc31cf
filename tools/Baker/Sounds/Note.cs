namespace Dandeh.Baker.Sounds;

/// <summary>Something a track plays. Times are in steps (sixteenth notes); pitches in semitones, with 69 the A of 440 Hz.</summary>
public sealed record Note(float Start, float Length, float[] Pitches, float Strength = 1);
