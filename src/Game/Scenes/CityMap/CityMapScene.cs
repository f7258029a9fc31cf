using Dandeh.Game.Garage;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.CityMap;

/// <summary>The drawn city with a pin on every place, over a row of destination cards.</summary>
public static partial class CityMapScene
{
    const string CityPicture = "city/map";
    const float GlideRate = 5;

    /// <summary>Any fainter, and the city shows through the words.</summary>
    const float SideCardOpacity = 0.9f;

    /// <summary>The chosen place stands this far above the middle of the screen, clear of the cards.</summary>
    const float FocusLift = 10;

    static readonly Vector2 CitySize = new(2400, 1500);

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.CityMap, "نقشهٔ شهر", back: SceneNames.Garage, Build);

    static void Build(GameScreen screen)
    {
        // The locks read the car; the city hides it.
        var car = screen.AddCar();
        var places = Destination.All.ToList();
        var cards = Kit.Swipe(out var pages).Anchored(Anchor.BottomEdge);
        pages.SideOpacity = SideCardOpacity;
        var city = Kit.Picture(CityPicture, ImageFit.Stretch).Sized(CitySize.X, CitySize.Y).Anchored(Anchor.Centre);
        var map = new mapEvents { sr = city.Box, sss = pages, speed = GlideRate };
        foreach (var (page, place) in places.Index())
        {
            pages.Content.Add(Card(screen, car, place, () => pages.Current == page, out var locker));
            city.Add(Pin(screen, place, locker, pages, page, out var bob));
            map.PanelOrdertList.Add(page);
            map.Poses[page] = new(CitySize.X / 2 - place.Spot.X, place.Spot.Y - CitySize.Y / 2 + FocusLift);
            map.Events[page].Add(() => bob.Height = Theme.SmallGap * MathF.Abs(MathF.Sin(Clock.Now * 3)));
        }
        OpenAt(map, places.FindIndex(place => place.Scene == Stage.Previous?.Name));
        car.onFirstLoad.Add(() => PointNewcomerToJunkyard(car, pages, places));
        screen.Root.Add(Kit.Canvas(Layer.Scenery, Window(map).Add(city), CardShade()).With(map));
        screen.Show(cards);
        screen.AddHelp(HelpTopic.Map);
        screen.CheckLevel();
    }

    static void OpenAt(mapEvents map, int page)
    {
        map.sss.Setup(page);
        map.sr.Offset = map.Poses[Math.Max(page, 0)];
    }

    static void PointNewcomerToJunkyard(carValues car, SwipeList pages, List<Destination> places)
    {
        if (!car.haveCarOnSpot && Stage.Previous?.Name == SceneNames.Garage)
            pages.GoTo(places.FindIndex(place => place.Scene == SceneNames.Junkyard));
    }

    /// <summary>Dragging pans the city freely until another place is chosen; its edges never show.</summary>
    static Node Window(mapEvents map)
    {
        var pan = new DragArea { Wheeled = { notches => map.sss.GoTo(map.sss.Current - MathF.Sign(notches)) } };
        pan.Dragged.Add(movement => (map.speed, map.sr.Offset) = (0, map.sr.Offset + movement with { Y = -movement.Y }));
        map.sss.PanelChanged.Add(_ => map.speed = GlideRate);
        return new Node("City").With(pan).Clipped().EveryFrame(() =>
        {
            var slack = Vector2.Max(CitySize - Screen.SizeInPoints, Vector2.Zero) / 2;
            map.sr.Offset = Vector2.Clamp(map.sr.Offset, -slack, slack);
        });
    }

    static Node CardShade() => Kit.Painted((painter, rect) => painter.Gradient(rect, Theme.Ground.WithAlpha(0), Theme.Ground))
        .Sized(height: CardHeight * 2).Anchored(Anchor.BottomEdge);
}
