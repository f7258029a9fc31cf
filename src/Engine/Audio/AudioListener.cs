namespace Dandeh.Engine.Audio;

/// <summary>The ears that spatial sources are heard from. Without one they sound like any other source.</summary>
public sealed class AudioListener : Component;
