using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Game.Shops;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Places;

/// <summary>
/// A car's weight and downforce are worked out three ways: the junkyard lists the model's own figures, the garage weighs the body on its
/// wheels and sums its downforce, and the drag strip weighs the whole car as it races. Each says which it shows.
/// </summary>
public sealed class CarFigureJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_screen_names_the_weight_and_the_downforce_that_it_shows()
    {
        var hatch = Catalogue.Shipped.FindModel("hatch")!;
        game.StartSignedIn(SceneNames.Junkyard, player => player.Park(1, "hatch"));
        TurnTo(hatch.carname);
        Assert.Equal($"{hatch.weightShow:F0}", Beside("وزن کارخانه"));
        Assert.Equal($"{hatch.dfShow:F1}", Beside("امتیاز داون‌فورس"));

        game.Visit(SceneNames.Garage);
        game.Click("مشخصات");
        var car = game.Find<carValues>();
        var wheels = car.frim_preset.wWeight + car.ftire_preset.wWeight + car.rrim_preset.wWeight + car.rtire_preset.wWeight;
        Assert.Equal($"{car.bodyweight + 2 * wheels:F1}", Beside("وزن بدنه و چرخ‌ها (کیلوگرم)"));
        // Both axles carry the model's share of its downforce, and stock body parts add none.
        Assert.Equal($"{2 * 0.05f * hatch.df:F1}", Beside("داون‌فورس"));
        game.Picture("places/garage-figures");

        game.Visit(SceneNames.DragStrip);
        game.Expect("وزن با سوخت");
        game.Expect($"{game.Find<carValues>().nrb.Mass:F0} kg");
    }

    /// <summary>The text on the same line as a label, nearest to it.</summary>
    string Beside(string label)
    {
        game.Expect(label);
        var place = game.PlacedTexts.First(text => text.Text == label).Place;
        return game.PlacedTexts
            .Where(text => text.Text != label && MathF.Abs(text.Place.Centre.Y - place.Centre.Y) < place.Height / 2)
            .MinBy(text => MathF.Abs(text.Place.Centre.X - place.Centre.X)).Text;
    }

    void TurnTo(string car)
    {
        var shop = game.Find<CarShop>();
        var page = shop.cars.ToList().FindIndex(model => model.carname == car);
        while (shop.currenInt != page)
            game.Click(page > shop.currenInt ? "بعدی" : "قبلی");
        game.Seconds(1);
    }
}
