namespace Dandeh.Game.Races;

/// <summary>The parts of the driving interface that the lesson hands out one by one, and the limits of its ground.</summary>
public sealed class uis
{
    public required Node canvasDash, startButton, accPedal, clutchPedal, brakePedal, handBrake, panelDials, panelDetails, optionsButton;
    public required Slider accSlider, clutchSlider, brakeSlider;

    /// <summary>The car has left the lesson's ground.</summary>
    public readonly Signal lastEvent = new();

    /// <summary>Metres along the road.</summary>
    public float frontX, rearX;
}
