namespace Dandeh.Game.Garage;

/// <summary>Shows one group of the decorative cars, chosen at random. The last of several groups is never chosen.</summary>
public sealed class GarageCarStaticController : Component
{
    public required Node[] cars;

    /// <summary>Each group lists places in <see cref="cars"/>.</summary>
    public required int[][] _randomCars;

    public void ShowCarRandom()
    {
        var group = _randomCars[Rng.Range(0, _randomCars.Length - 1)];
        foreach (var (place, car) in cars.Index())
            car.Active = group.Contains(place);
    }
}
