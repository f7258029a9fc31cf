namespace Dandeh.Game.Scenes.CityMap;

/// <summary>What a place asks of the selected car. Each one includes those before it, except the first two.</summary>
public enum Needs { Nothing, EmptySpot, Car, CarNotImpounded, CarNotWrecked, PlatedCar }

/// <summary>A place on the city map. <paramref name="Spot"/> is the middle of its lot in the city's picture.</summary>
public sealed record Destination(string Scene, string Title, string Icon, Vector2 Spot, Needs Needs, string Description)
{
    /// <summary>In the order of the map's pages.</summary>
    public static IReadOnlyList<Destination> All { get; } =
    [
        new(SceneNames.Garage, "گاراژ", "garage", Lot(0, 6), Needs.Nothing, "خانهٔ ماشین‌ها و قطعات شما"),
        new(SceneNames.Highway, "اتوبان", "road", new(1600, 380), Needs.PlatedCar, "رانندگی آزاد، کورس شرطی و فرار از پلیس"),
        new(SceneNames.JobBoard, "باربری", "box", Lot(3, 3), Needs.PlatedCar, "بار را سر وقت برسانید و کرایه بگیرید"),
        new(SceneNames.DragStrip, "پیست درگ", "flag", new(1720, 1180), Needs.CarNotWrecked, "مسابقهٔ شتاب برای پول و کاپ"),
        new(SceneNames.Meeting, "دورهمی", "friends", Lot(0, 8), Needs.Nothing, "پارک کنید و با بازیکنان دیگر گپ بزنید"),
        new(SceneNames.Junkyard, "اوراقی", "crane", Lot(-4, 8), Needs.EmptySpot, "ماشین دست‌دوم و ارزان برای شروع"),
        new(SceneNames.Dealership, "نمایشگاه", "car", Lot(1, 3), Needs.Nothing, "ماشین‌های خاص؛ فروش ماشین و قطعات شما"),
        new(SceneNames.FuelStation, "پمپ بنزین", "fuel", Lot(0, 2), Needs.CarNotImpounded, "سوخت و مکمل"),
        new(SceneNames.PoliceStation, "پلیس راهور", "shield", Lot(-1, 3), Needs.Car, "پلاک، ثبت موتور و پرداخت جریمه"),
        new(SceneNames.NosWorkshop, "کارگاه نیترو", "bolt", Lot(-3, 3), Needs.CarNotImpounded, "کیت نیترو و ویلی‌بار"),
        new(SceneNames.SuspensionWorkshop, "کارگاه تعلیق", "spring", Lot(-3, 5), Needs.CarNotImpounded, "ارتفاع، فنر و کمک‌فنر"),
        new(SceneNames.WheelWorkshop, "کارگاه چرخ", "tyre", Lot(-4, 6), Needs.CarNotImpounded, "اندازهٔ چرخ و رینگ و باد لاستیک"),
        new(SceneNames.EngineWorkshop, "کارگاه موتور", "engine", Lot(-2, 6), Needs.CarNotImpounded, "ضریب دنده‌ها، کات‌آف و لانچ"),
        new(SceneNames.RepairShop, "تعمیرگاه", "wrench", Lot(-2, 8), Needs.CarNotImpounded, "تعمیر موتور و صافکاری بدنه"),
        new(SceneNames.CarWash, "کارواش", "drop", Lot(-1, 7), Needs.CarNotImpounded, "شست‌وشو و پولیش"),
        new(SceneNames.Market, "بازار", "swap", Lot(1, 7), Needs.Nothing, "خرید و فروش قطعه با بازیکنان دیگر"),
        new(SceneNames.PartShop, "فروشگاه قطعات", "cart", Lot(2, 6), Needs.Nothing, "قطعات نو با تخفیف‌های روزانه"),
        new(SceneNames.BodyShop, "کارگاه بدنه", "spoiler", Lot(3, 5), Needs.CarNotImpounded, "سپر، باله، کاپوت و چراغ"),
        new(SceneNames.RimShop, "رینگ‌فروشی", "wheel", Lot(4, 6), Needs.Nothing, "رینگ‌های چهار برند"),
        new(SceneNames.PaintShop, "نقاشی", "spray", Lot(3, 7), Needs.CarNotImpounded, "رنگ، کاور و برچسب"),
    ];

    /// <summary>The city's blocks are diamonds, in columns from the middle and rows from the top.</summary>
    static Vector2 Lot(int column, int row) => new(1200 + 200 * column, 330 + 100 * row);
}
