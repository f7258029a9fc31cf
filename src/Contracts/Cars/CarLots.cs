namespace Dandeh.Contracts.Cars;

/// <summary>Which of the two car shops sells a model.</summary>
public static class CarLots
{
    /// <summary>The money value from which a model stands in the dealership.</summary>
    const int ShowroomValue = 50000;

    public static IReadOnlyList<carPreset> Junkyard => [.. Catalogue.Shipped.Models.Where(model => !IsInDealership(model))];

    public static IReadOnlyList<carPreset> Dealership => [.. Catalogue.Shipped.Models.Where(IsInDealership)];

    public static bool IsInDealership(carPreset model) => model.MoneyValue >= ShowroomValue;
}
