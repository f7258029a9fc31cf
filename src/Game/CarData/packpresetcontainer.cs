namespace Dandeh.Game.CarData;

/// <summary>Links a box's card to its preset.</summary>
public sealed class packpresetcontainer : Component
{
    public required packpreset pp;
}
