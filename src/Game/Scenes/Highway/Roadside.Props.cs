/*
 * Supplies the single objects of the highway: bumps, the speed camera, the city limit and
 * billboards. They are placed by the x constants of the road and built with the same Stand and
 * Flat as its chunks, so they share its light and draw orders.
 */
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Scenes.Highway;

// What is placed on the road, or beside it, one at a time.
sealed partial class Roadside
{
    /// <summary>Metres.</summary>
    public const float BillboardWidth = 10;

    const float BillboardHeight = 5.4f;

    public static Vector2 CameraPlace => new(Median + 0.3f, 0);

    public Template[] Bumps => [Bump("hump", length: 3, height: 0.1f), Bump("dip", length: 7, height: 0.14f)];

    public Template SpeedCamera => new("Speed camera", () =>
    {
        var root = new Node();
        Stand(root, "speed-camera", 0, 0, MedianOrder).Node.With(light.IsNight ? [new fakeLighting { maxShadow = light.Shade.Most }] : []);
        Flat(root, "camera-line", 1).Color = light.Near;
        return root;
    });

    /// <summary>The sign at which the city ends.</summary>
    public Node CityLimit(float z) =>
        new Node("City limit").At(0, 0, z).Add(Stand(new(), "city-limit", Median + 0.3f, 0, MedianOrder).Node);

    /// <summary>
    /// The face comes back without a sprite, for the caller to fill. Frame and face are ordered
    /// only within the board's own group, which lies behind the cars as a whole.
    /// </summary>
    public Node Billboard(float z, out SpriteRenderer face)
    {
        var board = new Node("Billboard").At(FarVerge + 8, 0, z).With(new SortingGroup { Order = BehindOrder });
        var frame = Stand(board, "billboard", 0, 0, order: 0);
        face = board.SideView().At(0, BillboardHeight).Attach(new SpriteRenderer { Order = 1 });

        // Its own floodlights make it stand out most where the road's lamps are far.
        return !light.IsNight ? board : board.With(new SimpleShadowController
        {
            target = board, shadowList = [frame], otherShadows = [face], maxShadowAlpha = 0.3f, minShadowAlpha = 0.1f,
        });
    }

    /// <summary>
    /// The root stands at MiddleLane, so x values are taken relative to it: the sign's 743.8
    /// becomes -7.2. The sign stands one bump length before the middle, where drivers heading for
    /// positive z meet it first. The tag and layer make the bump count as ground.
    /// </summary>
    Template Bump(string art, float length, float height) => new(art, () =>
    {
        var root = new Node { Tag = "Road", Layer = GroundLayer }.At(MiddleLane, 0);
        Flat(root, art, Median + 1 - MiddleLane).Color = Color.Lerp(light.Near, Color.White, 0.5f);
        Stand(root, "bump-sign", Median + 0.3f - MiddleLane, -length, MedianOrder).Color = Color.White;
        return root.With(GroundProfile.Bump(28, length, height), new bumpIcon { icon = Art(art + "-icon") });
    });
}
