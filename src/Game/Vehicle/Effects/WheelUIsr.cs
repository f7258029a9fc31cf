/*
 * Eases a smoothed copy of the wheel's load towards the current one each frame and draws it, full
 * at 6000.
 */
namespace Dandeh.Game.Vehicle;

/// <summary>A wheel's load bar by itself.</summary>
public sealed class WheelUIsr : Component
{
    public required WheelController wheelController;
    public required Image loadSlider;
    float _smoothLoad;

    protected override void OnFrame()
    {
        _smoothLoad = Maths.Lerp(_smoothLoad, wheelController.Load, 30 * Clock.Delta);
        loadSlider.Fill = MathF.Max(_smoothLoad / 6000, 0);
    }
}
