using System.Globalization;

namespace Dandeh.Game.Widgets;

/// <summary>Makes numbers and dates read and print the same on every machine, for the whole run.</summary>
public sealed class ForceEnglishCulture : Component
{
    static ForceEnglishCulture? instance;

    protected override void OnCreate()
    {
        if (!Stage.KeepFirst(this, instance))
            return;
        instance = this;
        var english = new CultureInfo("en-US");
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = english;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = english;
        Log.Info(" Culture set to en-US (forced for all scenes)");
    }

    protected override void OnDestroy() => instance = instance == this ? null : instance;
}
