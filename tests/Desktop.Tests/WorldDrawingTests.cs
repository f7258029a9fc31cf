/*
 * Builds small scenes of patches, masks, groups and meshes on the stage, draws them and checks
 * chosen points. Group, Patch and Mask make the nodes, and Expect draws a fresh frame and turns
 * metres into pixels before it compares. The constructor sets the screen size and the camera that
 * this conversion depends on, so a test that changes the camera has to choose its points to match.
 * The renderer is shared through Journey, while the world is made per test and disposed after it.
 */
using System.Runtime.InteropServices;
using static Dandeh.Engine.Mathematics.Color;

namespace Dandeh.Desktop.Tests;

/// <summary>Pixel checks through a camera that shows x and y from -5 to 5 metres, at 20 pixels to the metre.</summary>
public sealed class WorldDrawingTests : IDisposable
{
    const int Side = 200;

    static readonly Sprite Square = Pixels.Paint(_ => White);
    /// <summary>
    /// At a scale of 4, as Mask uses it, the 80 pixels cover 4 m at 20 pixels to the metre, so
    /// texture and screen pixels match one to one.
    /// </summary>
    static readonly Sprite Disc = Pixels.Paint(at => Vector2.Distance(at, new(0.5f)) < 0.5f ? White : Clear, side: 80);
    /// <summary>
    /// The clear lower right quarter tells turned, flipped and mirrored pictures apart, and lets
    /// what lies behind show through.
    /// </summary>
    static readonly Sprite Quarters = Pixels.Paint(at => at.Y < 0.5f ? (at.X < 0.5f ? Red : Green) : (at.X < 0.5f ? Blue : Clear));

    readonly TestWorld world = new();
    readonly Renderer renderer = Journey.Renderer;
    readonly Camera camera;

    public WorldDrawingTests()
    {
        Screen.Resize(Side, Side);
        // The camera looks along +z from -10, so a smaller z is nearer to it.
        camera = Stage.Add(new Node().At(0, 0, -10)).Attach(new Camera { Orthographic = true });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_group_draws_as_a_unit_whatever_the_orders_inside_it()
    {
        Stage.Add(Group(1, Patch(Green, order: -100, x: 1)));
        Stage.Add(Group(0, Patch(Red, order: 5), Group(4, Patch(Blue, order: 100, x: -1))));

        // At -0.5 red (5) beats the inner group (4), although blue has order 100 inside it. At 0.5
        // green wins by its group's 1 over 0, in spite of its own -100.
        Expect((-1.75f, 0, Blue), (-0.5f, 0, Red), (0.5f, 0, Green));
    }

    [Fact]
    public void Ties_go_to_the_later_sibling_in_a_group_and_to_the_nearer_outside()
    {
        var first = Patch(Red, y: 2, z: -1);
        Stage.Add(Group(0, first, Patch(Green, y: 2)));
        // The same red and green pair without a group: now the nearer red wins, where in the group
        // the later green did. Blue is farthest away, but its order counts before its depth.
        Stage.Add(new Node().Add(Patch(Red, y: -2, z: -1), Patch(Green, y: -2), Patch(Blue, order: 1, x: 1.5f, y: -2, z: 5)));
        Expect((0, 2, Green), (0, -2, Red), (0.75f, -2, Blue));

        first.MoveToLast();
        Expect((0, 2, Red));
    }

    [Fact]
    public void Two_overlapping_groups_each_keep_their_paint_inside_their_own_mask()
    {
        Stage.Add(Group(0, Mask(x: -1), Patch(Red, size: 10, masked: true)));
        Stage.Add(Group(1, Mask(x: 1), Patch(Green, size: 10, masked: true)));

        // The last two points lie in the corners of the masks' boxes, outside the discs.
        Expect((-2, 0, Red), (0, 0, Green), (2, 0, Green), (4, 0, Black), (-0.8f, 1.7f, Red), (2.8f, 1.8f, Black));
        Assert.Equal(1, renderer.DrawCalls);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_mask_acts_on_the_orders_above_its_back_up_to_its_front(int order, bool shows)
    {
        var mask = Mask();
        (mask.Require<SpriteMask>().BackOrder, mask.Require<SpriteMask>().FrontOrder) = (2, 5);
        // A masked patch outside the mask's range of orders is hidden, not shown whole. The blue
        // patch must stay hidden throughout: at order 3 its group (4) lies above red, so it would
        // cover red if the outer mask reached into the inner group.
        Stage.Add(Group(0, mask, Patch(Red, order, size: 10, masked: true), Group(4, Patch(Blue, order, masked: true))));

        Expect((0, 0, shows ? Red : Black), (3, 0, Black));
    }

    [Theory]
    [InlineData(0.03f, true)]
    [InlineData(0.6f, false)]
    public void Half_clear_glass_masks_fully_or_not_at_all_by_the_cutoff_and_twin_masks_count_once(float cutoff, bool shows)
    {
        var glass = new Node().With(new SpriteMask { Sprite = Pixels.Paint(_ => White.Faded(0.5f)), Cutoff = cutoff });
        // Half red over black gives 0.5. Multiplying by the glass's alpha would give 0.25, and
        // painting once for each of the two masks 0.75.
        Stage.Add(Group(0, glass, glass.Clone(), Patch(Red.Faded(0.5f), masked: true)));

        Expect((0, 0, shows ? new Color(0.5f, 0, 0) : Black));
    }

    [Fact]
    public void A_masked_sticker_turns_with_its_node_in_a_car_seen_from_the_side_far_down_the_road()
    {
        var sticker = Patch(White, size: 4, masked: true, sprite: Quarters);
        sticker.LocalEuler = new(0, 0, 90);
        Stage.Add(Group(0, Mask(), sticker).At(0, 0, 20_000)).LocalEuler = new(0, -90, 0);
        (camera.Orthographic, camera.FieldOfView) = (false, 90);
        camera.Node.At(5, 0, 20_000).LocalEuler = new(0, -90, 0);

        // The quarter turn runs counterclockwise: green moves from the upper right to the upper
        // left, red to the lower left, and the clear quarter ends at the upper right.
        Expect((-1, 1, Green), (-1, -1, Red), (1, -1, Blue), (1, 1, Black), (-1.8f, 1.8f, Black));
        // One metre right and two up from the middle are 20 and 40 pixels. Here y counts upwards
        // from the bottom, unlike in a picture, and the third number is the distance from the
        // camera.
        Assert.Equal(new Vector3(120, 140, 5), Vector3.Round(camera.WorldToScreen(new(0, 2, 20_001))));
        Assert.Equal(new Vector3(0, 2, 20_001), Vector3.Round(camera.ScreenToWorld(new(120, 140, 5))));
    }

    [Fact]
    public void Sprites_flip_tile_and_add_light_and_meshes_sort_among_them()
    {
        var road = Mesh.Quad(new(-5, -3, 0), new(5, -3, 0), new(5, -5, 0), new(-5, -5, 0), repeatsAcross: 5);
        Stage.Add(new Node().Add(
            new Node().At(-3, 3).With(new SpriteRenderer { Sprite = Quarters, FlipX = true }),
            new Node().With(new SpriteRenderer { Sprite = Quarters, TiledSize = new(2.5f, 1) }),
            Patch(Red, x: 3, y: 3).With(new SpriteRenderer { Sprite = Square, Color = Blue, Additive = true }),
            new Node().With(new MeshRenderer { Mesh = road, Texture = Quarters.Texture, Order = 1 }),
            Patch(White, x: 4, y: -4)));

        Expect((-3.25f, 3.25f, Green), (-2.75f, 2.75f, Blue), (3, 3, new Color(1, 0, 1)));
        Expect((-1, 0.25f, Red), (0.5f, 0.25f, Green), (1, 0.25f, Red), (1.5f, 0.25f, Black));
        // Each repeat of the road is 2 m wide. The white patch shows through the clear quarter of
        // the last one and is covered elsewhere, as the mesh has the higher order.
        Expect((3.5f, -3.5f, Red), (4.5f, -3.5f, Green), (4.5f, -4.5f, White));
    }

    [Fact]
    public void A_mesh_texture_seen_from_afar_blends_its_finest_stripes()
    {
        // Paint samples at pixel centres, so the product is a whole number plus a half and
        // truncates reliably to the column. Forty repeats put 840 stripes on 200 pixels, over four
        // to a pixel.
        var stripes = Pixels.Paint(at => (int)(at.X * 21) % 2 == 0 ? Red : Green, side: 21);
        var floor = Mesh.Quad(new(-5, 5, 0), new(5, 5, 0), new(5, -5, 0), new(-5, -5, 0), repeatsAcross: 40, repeatsDown: 40);
        Stage.Add(new Node().With(new MeshRenderer { Mesh = floor, Texture = stripes.Texture }));

        Expect((0, 0, new Color(0.5f, 0.5f, 0)), (-3.3f, 2.1f, new Color(0.5f, 0.5f, 0)));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1)]
    [InlineData(3)]
    public void Cameras_draw_their_own_layers_in_order_of_depth_at_any_resolution(float factor)
    {
        Quality.ResolutionFactor = factor;
        (camera.LayerMask, camera.Depth, camera.Background, camera.Viewport) = (1 << 3, 1, null, new(0, 0.5f, 0.5f, 0.5f));
        camera.Node.With(new Camera { Orthographic = true, LayerMask = 1, Background = Blue });
        Stage.Add(Patch(Red, size: 6));
        Stage.Add(Patch(Green, size: 4)).Layer = 3;

        Expect((-2.5f, 2.5f, Green), (-1, 1, Red), (0, 0, Red), (-2.5f, -2.5f, Red), (-4.5f, 4.5f, Blue));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_tree_is_photographed_alone_upright_and_on_clear_ground_from_any_thread(int samples)
    {
        Stage.Add(Patch(White, size: 10));
        using var target = new RenderTarget(40, 40, samples);
        (camera.Enabled, camera.Target, camera.Background) = (false, target, Clear);

        // The tree is handed to Render without being on the stage, and the white patch that is on
        // the stage must not get into the photo. The camera is disabled, so it draws when asked
        // and not with the frame.
        var other = new Thread(() => camera.Render(Patch(White, size: 10, sprite: Quarters)));
        other.Start();
        other.Join();
        var photo = Texture.Decode(target.Read().EncodePng())!;
        photo.Shows(10, 10, Red);
        photo.Shows(10, 30, Blue);
        photo.Shows(30, 30, Clear);

        renderer.DrawFrame(Side, Side, 1, painter => painter.Sprite(target.Sprite, new(0, 0, Side, Side), White));
        renderer.ReadFrame().Shows(150, 50, Green);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_that_smooths_edges_blends_the_outlines_of_meshes_and_not_their_painted_lines(bool smooths)
    {
        // Two slanted white shapes on black: the left one is a mesh whose alpha tells its depth, as meshes do for smoothing;
        // the right one has the alpha of everything else, as a painted line on a mesh has.
        camera.SmoothEdges = smooths;
        Stage.Add(new Node().With(new Slanted()));
        Draw();
        var pixels = renderer.ReadFrame().ReadPixels();
        // Counts pixels that are neither nearly black nor nearly white. The slanted edge crosses
        // 160 rows, so smoothing it should leave well over 100 of them.
        int Blended(int fromColumn, int toColumn) => Enumerable.Range(0, Side * Side)
            .Count(pixel => pixel % Side >= fromColumn && pixel % Side < toColumn && pixels[pixel * 4] is > 24 and < 231);

        Assert.Equal((smooths, 0), (Blended(0, Side / 2) > 100, Blended(Side / 2, Side)));
    }

    [Fact]
    public void A_floor_mirrors_only_its_subject_upside_down_and_fading()
    {
        var subject = Stage.Add(Patch(White, y: 2, size: 4, sprite: Quarters));
        Stage.Add(Patch(White, order: -1, x: 1, y: 1));
        world.Add(new ReflectionProbe { Subject = subject, Size = new(8, 4), Strength = 1 }).Resolution = 64;
        world.Frames();

        // Strength falls with depth over the 4 m of the floor: about 1 - 1/4 at one metre down and
        // 1 - 3/4 at three. The point (1, -1) is black because the white neighbour, seen through
        // the subject's clear quarter, is not mirrored.
        Expect((-1, -1, new Color(0, 0, 0.745f)), (-1, -3, new Color(0.245f, 0, 0)), (1, -1, Black));
    }

    [Fact]
    public void Pictures_stay_right_when_there_are_more_than_a_sheet_holds()
    {
        var shown = Stage.Add(Patch(White, size: 10)).Require<SpriteRenderer>();
        camera.OrthographicSize = 1;
        for (byte shade = 1; shade <= 40; shade++)
        {
            var pixels = new byte[600 * 600 * 4];
            MemoryMarshal.Cast<byte, Color32>(pixels.AsSpan()).Fill(new Color32((byte)(shade * 6), 0, 0));
            shown.Sprite = Sprite.From(new Texture(600, 600, pixels), pixelsPerUnit: 600);
            // Neighbouring shades differ by 6, twice what Shows tolerates, so a picture left over
            // from the step before is caught. The last shade, 240, still fits a byte.
            Expect((0, 0, new Color32((byte)(shade * 6), 0, 0)));
        }
    }

    [Fact]
    public void A_crowd_of_layered_cars_takes_a_few_draw_calls_and_no_memory()
    {
        for (var car = 0; car < 21; car++)
        {
            // This query is run anew for every group that spreads it, which gives each group nodes
            // of its own. Turned into a list outside the next lambda it would still be per car,
            // and 25 groups would share the same 12 nodes.
            var layers = Enumerable.Range(0, 12).Select(order => Patch(order % 3 == 0 ? Red : Clear, order, masked: order > 0));
            var parts = Enumerable.Range(0, 25).Select(order => Group(order, [Mask(), .. layers]));
            Stage.Add(Group(0, [.. parts]).At(car % 7 - 3, car / 7)).LocalScale = new(0.2f);
        }
        // The first two frames may allocate while caches and buffers grow; the third is measured.
        Draw();
        Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(renderer.DrawCalls, 1, 3);
    }

    static Node Group(int order, params Node[] members) => new Node().With(new SortingGroup { Order = order }).Add(members);

    static Node Patch(
        Color color, int order = 0, float x = 0, float y = 0, float z = 0, float size = 2, bool masked = false, Sprite? sprite = null) =>
        new Node { LocalScale = new(size) }.At(x, y, z)
            .With(new SpriteRenderer { Sprite = sprite ?? Square, Color = color, Order = order, Masked = masked });

    /// <summary>A disc four metres across.</summary>
    static Node Mask(float x = 0) => new Node { LocalScale = new(4) }.At(x, 0).With(new SpriteMask { Sprite = Disc });

    /// <summary>
    /// The static lambda is created once and kept, so the helper adds nothing to the memory count
    /// of the crowd test.
    /// </summary>
    void Draw() => renderer.DrawFrame(Side, Side, 1, static _ => { });

    void Expect(params (float X, float Y, Color Color)[] points)
    {
        Draw();
        var frame = renderer.ReadFrame();
        // World y points up and picture y down, hence the minus: (-1.75, 0) becomes pixel (65,
        // 100).
        foreach (var (x, y, color) in points)
            frame.Shows((int)(Side / 2 + x * 20), (int)(Side / 2 - y * 20), color);
    }

    /// <summary>Two white shapes whose right edges lean, each half the screen wide, drawn in a pass of their own.</summary>
    sealed class Slanted : Drawable
    {
        const string Vertex = "#version 330 core\nlayout(location = 0) in vec3 position;\nvoid main() { gl_Position = vec4(position, 1); }";
        const string Fragment = "#version 330 core\nuniform vec4 ink;\nout vec4 colour;\nvoid main() { colour = ink; }";

        static readonly Vector3[] Corners =
        [
            new(-0.9f, -0.8f, 0), new(-0.1f, -0.8f, 0), new(-0.7f, 0.8f, 0), new(-0.9f, 0.8f, 0),
            new(0.1f, -0.8f, 0), new(0.9f, -0.8f, 0), new(0.3f, 0.8f, 0), new(0.1f, 0.8f, 0),
        ];

        /// <summary>
        /// The corners are already in clip space, so the camera does not move them. The custom pass
        /// has to begin before the draws, and smoothing comes after them because it works on what
        /// they left. Each shape takes six indices, starting at 0 and 6.
        /// </summary>
        protected override void Draw(WorldPainter painter)
        {
            var device = painter.BeginCustomPass();
            using var shader = device.CreateShader(Vertex, Fragment);
            using var geometry = device.CreateGeometry(VertexAttribute.Vector3);
            geometry.SetVertices<Vector3>(Corners);
            geometry.SetIndices([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]);
            foreach (var (first, depth) in new[] { (0, 0.4f), (6, 1f) })
            {
                // This alpha stands for depth, not cover. If it were blended, 0.4 would turn the
                // white shape into a grey of 102, which the test would count as blended.
                shader.Set("ink", new Vector4(1, 1, 1, depth));
                device.Draw(new DrawCall(shader, geometry, first, 6) { Opaque = true });
            }
            painter.SmoothEdges(-Vector2.One, Vector2.One);
        }
    }
}
