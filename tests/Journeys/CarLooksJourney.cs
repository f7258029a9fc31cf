using Dandeh.Driver;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Journeys;

/// <summary>Looks at the cars as the renderer draws them.</summary>
public sealed class CarLooksJourney : IDisposable
{
    static readonly Color Backcloth = Color.Hex(0x39414D);

    readonly Journey game = new();
    readonly Node place = new("Cars");

    public CarLooksJourney() => _ = Journey.Renderer;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_record_can_be_shown_as_a_picture()
    {
        var models = Catalogue.Shipped.Models;
        List<(saveCarValues Record, string Name)> cars = [.. models.Select(model => (model.DefaultRecord(), model.carname)), (Modified(), "تیونینگ")];
        var (columns, width) = Lineup(cars.Count);
        var cards = cars.Select(car => Kit.Panel(CarPicture.Of(car.Record, width), Kit.Heading(car.Name)));
        Open(Kit.Canvas(Layer.Screen, Kit.Grid(columns, cards)));
        game.Frames(3);

        game.Picture("cars-lineup");

        var pictures = Stage.Root.GetAllInChildren<CarPicture>().Select(picture => picture.Image.Sprite!.Texture.ReadPixels()).ToList();
        Assert.Equal(models.Count + 1, pictures.Select(Convert.ToBase64String).Distinct().Count());
        Assert.Null(Stage.Root.GetInChildren<CarBase>());
    }

    [Fact]
    public void Every_body_part_on_sale_changes_the_picture()
    {
        Open(Studio());
        game.Resize(480, 270);
        var car = Rival();
        foreach (var model in Catalogue.Shipped.Models)
        {
            var stock = Shoot(car, model.DefaultRecord());
            foreach (var (slot, part) in Slots.Body.SelectMany(slot => model[slot].Skip(1).Select(part => (slot, part))))
            {
                var record = model.DefaultRecord();
                record[slot] = part.Name;
                Assert.True(Changed(stock, Shoot(car, record)).Count() >= 10, $"{part.Name} doesn't show on the {model.Name}.");
            }
        }
    }

    [Fact]
    public void Dirt_and_a_sticker_run_across_body_and_bumper_without_spilling()
    {
        Open(Studio());
        var (car, record) = (Rival(), Catalogue.Shipped.FindModel("hatch")!.DefaultRecord());
        record.carcolor = "#F4F5F3FF";
        var clean = Shoot(car, record);
        Stick(record, 9, "speed_stripes", "#0050FFFF", new(0.6f, -0.1f), new(1, 1.1f), rotation: -3);
        var stickered = Shoot(car, record);
        record.cleanliness = 0.1f;
        var dirty = Shoot(car, record);
        game.Picture("car-dirty-sticker");

        var (door, bumper, tyre) = (PixelAt(0, 0.47f), PixelAt(1.7f, 0.43f), PixelAt(1.19f, 0.54f));
        Assert.All([door, bumper], pixel => Assert.True(stickered[pixel].B > stickered[pixel].R + 60, "The sticker misses a part."));
        Assert.Equal(clean[tyre], stickered[tyre]);
        Assert.Subset(Changed(stickered, dirty).ToHashSet(), new HashSet<int> { door, bumper, tyre });
        Assert.DoesNotContain(Changed(clean, dirty), pixel => clean[pixel] == (Color32)Backcloth);
    }

    [Fact]
    public void A_modified_car_keeps_its_shading_over_any_paint()
    {
        Open(Kit.Backdrop("garage"));
        place.Add(CarTemplate.Parked(Modified()));
        game.Frames(3);

        var pixels = Pixels(game.Picture("car-modified"));

        var (shoulder, sill) = (pixels[PixelAt(0.2f, 0.7f)], pixels[PixelAt(0.2f, 0.24f)]);
        Assert.True(shoulder.R > sill.R + 40, $"The door is as flat as paper: {shoulder} above, {sill} below.");
    }

    [Fact]
    public void A_plain_car_looks_like_the_factory_car()
    {
        Open(Studio());
        var (car, model) = (Rival(), Catalogue.Shipped.FindModel("classic")!);
        var full = Shoot(car, model.DefaultRecord());

        car.Node.Destroy();
        place.Add(PlainCar.Build(model, car.carcolor).Node);
        game.Frames(2);

        Assert.InRange(Changed(full, Pixels(game.Picture("car-plain"))).Count(), 0, 500);
    }

    /// <summary>At least three columns, and as many as rows, with pictures as wide as one screen holds.</summary>
    static (int Columns, float Width) Lineup(int cards)
    {
        var columns = Math.Max(3, (int)MathF.Ceiling(MathF.Sqrt(cards)));
        var rows = (cards + columns - 1) / columns;
        return (columns, MathF.Min(360, MathF.Min(1280f / columns - 72, (720f / rows - 95) * 5.8f / 2.4f)));
    }

    static saveCarValues Modified()
    {
        var record = Catalogue.Shipped.FindModel("saloon")!.DefaultRecord();
        string[] parts =
        [
            "fbumper_race", "rbumper_sport", "sideskirt_sport", "fwide_wide", "rwide_wide", "hood_blower", "spoiler_duck", "wing_gt",
            "rs_visor", "roof_carbon", "flight_smoked", "rlight_smoked", "exhaust_cannon", "sidemirror_aero", "interior_cage",
            "driver_helmet", "tank_race",
        ];
        foreach (var part in parts)
            record[Slots.FindBodySlot(part.Split('_')[0])!.Value] = "saloon_" + part;
        (record.zeh, record.materialSprite, record.materialColor) = ("none", "sunset", "#FFFFFFFF");
        (record.frim_preset, record.rrim_preset, record.frimSize, record.rrimSize) = ("tondar-mesh", "tondar-mesh", 1.2f, 1.2f);
        (record.ftire_preset, record.rtire_preset, record.fbrake_preset) = ("tire_sport", "tire_sport", "brake_sport");
        (record.suspension_preset, record.fwheight, record.rwheight) = ("suspension_race", 0.05f, 0.04f);
        (record.installWheelieBar, record.WheelieBarX, record.glass3) = (true, -3.1f, true);
        Stick(record, 0, "chequer", "#16181CFF", new(-0.95f, -0.02f), new(1.1f));
        Stick(record, 1, "roundel", "#FFFFFFFF", new(-0.1f, 0), new(0.9f));
        Stick(record, 2, "roundel", "#FFD21FFF", new(-0.62f, 0.54f), new(0.45f));
        return record;
    }

    static void Stick(saveCarValues record, int slot, string sprite, string colour, Vector2 place, Vector2 scale, float rotation = 0)
    {
        var keys = record.Decal(slot);
        (keys.Sprite, keys.Color, keys.Rotation) = (sprite, colour, rotation);
        (keys.X, keys.Y, keys.ScaleX, keys.ScaleY) = (place.X, place.Y, scale.X, scale.Y);
    }

    static Node Studio() => new Node("Camera") { LocalPosition = new(10, 1, -0.2f), LocalEuler = new(0, -90, 0) }
        .With(new Camera { Orthographic = true, OrthographicSize = 1.65f, Background = Backcloth });

    static int PixelAt(float forward, float up)
    {
        var point = Camera.Main!.WorldToScreen(new(0, up, forward));
        return (Screen.Height - 1 - (int)point.Y) * Screen.Width + (int)point.X;
    }

    static Color32[] Pixels(Texture picture) => [.. System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(picture.ReadPixels())];

    static IEnumerable<int> Changed(Color32[] before, Color32[] after) => Enumerable.Range(0, before.Length).Where(i =>
        Math.Abs(before[i].R - after[i].R) + Math.Abs(before[i].G - after[i].G) + Math.Abs(before[i].B - after[i].B) > 24);

    void Open(Node view) => game.Start(new Scene("Cars", root => root.Add(view, place)));

    carvaluesRival Rival()
    {
        var car = CarTemplate.Rival();
        place.Add(car.Node);
        return car;
    }

    Color32[] Shoot(carvaluesRival car, saveCarValues record)
    {
        car.savefile = record;
        car.LoadCarOnline();
        game.Frames(2);
        game.Draw();
        return Pixels(Journey.Renderer.ReadFrame());
    }
}
