/*
 * Looks for the settings manager whenever it is enabled, waiting a second between tries, then
 * keeps or destroys its own node by the quality level; disabling it ends the search.
 */
using System.Collections;

namespace Dandeh.Game.Core;

/// <summary>Removes a costly object when the quality level is low.</summary>
public sealed class disableLightsGraphic : Component
{
    public int removeOnSettingLessOrEqualTO = 2;

    settingManager? settings;

    protected override void OnEnable() => StartRoutine(FindSettingsAndDecide());

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator FindSettingsAndDecide()
    {
        for (var attempt = 1; (settings ??= Registry<settingManager>.First) is null; attempt++)
        {
            Log.Warning($"Setting manager was not found. Retrying... Attempt {attempt}/{Attempts.Count}");
            if (attempt == Attempts.Count)
            {
                Log.Error("Setting manager was not found after 5 attempts.");
                yield break;
            }
            yield return Wait.Seconds(1);
        }
        // With the default of 2, levels 0 to 2 destroy the node and 3 or more keep it.
        if (removeOnSettingLessOrEqualTO >= settings?.graphicInt)
            Node.Destroy();
    }
}
