namespace Dandeh.Game.Core;

/// <summary>The button that signs in with this device's identifier in place of a password.</summary>
public sealed class deviceIden : Component
{
    public readonly Signal enter = new();

    public void login() => enter.Fire();
}
