using Dandeh.Game.Garage;

namespace Dandeh.Game.Driving;

/// <summary>Lets a hydropneumatic suspension sink, as it does once its engine has stood for a while.</summary>
public sealed class hydropneuChecker : Component
{
    public required carValues cv;

    public void check()
    {
        if (cv.suspension_preset.hydroPnue)
            cv.fl.penuepercent = cv.fr.penuepercent = cv.rl.penuepercent = cv.rr.penuepercent = 0.5f;
    }
}
