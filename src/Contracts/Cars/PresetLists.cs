namespace Dandeh.Contracts.Cars;

/// <summary>Lookup in a list of presets.</summary>
public static class PresetLists
{
    public static T? Named<T>(this IEnumerable<T> presets, string? name) where T : Preset =>
        presets.FirstOrDefault(preset => preset.Name == name);
}
