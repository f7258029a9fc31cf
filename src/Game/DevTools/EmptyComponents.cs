/*
 * Declares component types that add no behaviour to their base, so they differ from one another
 * only by type. Only checkForLogin has a member of its own, and calling it changes nothing.
 */
namespace Dandeh.Game.DevTools;

// Components without behaviour or settings.

public sealed class TestCompression : Component;
public sealed class aa : Component;
public sealed class addCar : Component;
public sealed class bazarEnter : Component;
public sealed class buytest : Component;
public sealed class checkDefaultDataLv1 : Component;
public sealed class RuntimeGraphUI1 : Component;
public sealed class SimpleTransactionTest : Component;
public sealed class fuelAditiveTest : Component;
public sealed class jkkkkkkkkkk : Component;
public sealed class PlayFabSpecificKeysExporter : Component;
public sealed class NewBehaviourScript : Component;
public sealed class NewBehaviourScript1 : Component;
public sealed class notifManager : Component;
public sealed class objectSpawnManager : Component;
public sealed class OnlinePanel : Component;
public sealed class openChat : Component;
public sealed class playermarket : Component;
public sealed class PlayFabDataTester : Component;
public sealed class PlayFabLogin : Component;
public sealed class rimImageLoader : Component;
public sealed class fps : Component;

public sealed class checkForLogin : Component
{
    /// <summary>
    /// Returns at once without looking at a session or account, so a caller learns nothing from it
    /// about whether a player is signed in.
    /// </summary>
    public void check() { }
}
