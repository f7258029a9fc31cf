/*
 * Checks the physics by letting a small scene run and comparing the outcome with values worked out
 * by hand. Body puts a RigidBody and a collider on the stage, and Shape picks a collider by name
 * for the theories. Listener sits on a node, notes the contacts it hears of and can run an action
 * in each physics step. The expected values rest on 50 steps and 60 frames a second, so a change
 * to either rate changes many of them.
 */
namespace Dandeh.Engine.Tests.Physics;

public sealed class PhysicsWorldTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("box", true, 0.5f)]
    [InlineData("box", false, 0.5f)]
    [InlineData("sphere", true, 0.5f)]
    [InlineData("sphere", false, 0.5f)]
    [InlineData("capsule", true, 1)]
    [InlineData("capsule", false, 1)]
    public void A_dropped_shape_lands_once_and_rests_on_its_underside(string shape, bool onProfile, float height)
    {
        // The box is 2 high and centred at −1, so its top is at 0, level with the flat profile.
        Collider ground = onProfile ? GroundProfile.Flat(20, 20) : new BoxCollider { Centre = new(0, -1, 0), Size = new(20, 2, 20) };
        Stage.Add(new Node().With(ground));
        var body = Body(Shape(shape), new(0, height + 5, 0));
        // Height is the distance from the centre to the underside, which holds for the capsule
        // only while it stands upright.
        body.Frozen = Freeze.Rotation;
        var heard = body.Node.Attach(new Listener());

        world.Seconds(3);

        Assert.Equal(height, body.Position.Y, 0.01f);
        Assert.Equal(0, body.Speed, 0.001f);
        // A bounce would add "left" and a second "hit".
        Assert.Equal(["hit"], heard.Events);
        // A fall of 5 ends at √(2 × 9.81 × 5) ≈ 9.9. The value is positive although the body
        // falls, so it is the ground's velocity as seen from the body.
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 5), heard.FirstHit.RelativeVelocity.Y, 0.3f);
    }

    [Fact]
    public void A_fast_crash_keeps_the_momentum_and_does_not_tunnel()
    {
        var (fast, parked) = (Body(new BoxCollider(), new(0, 0, -10), mass: 3), Body(new BoxCollider(), Vector3.Zero));
        fast.UseGravity = parked.UseGravity = false;
        // At 120 a second the body covers 2.4 in one step of 0.02 s, more than both unit boxes
        // together, so checking only the end positions would miss the crash.
        fast.Velocity = new(0, 0, 120);

        world.Seconds(0.3f);

        // The momentum of 3 × 120 = 360 is shared by a mass of 4, which gives both bodies 90 if
        // they do not bounce apart.
        Assert.Equal(90, fast.Velocity.Z, 1f);
        Assert.Equal(90, parked.Velocity.Z, 3f);
        Assert.True(parked.Position.Z > fast.Position.Z + 0.9f);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.1f, 0.962f)] // g (sin − µ cos) on a slope of 1 in 5
    public void A_box_slides_down_a_slope_only_when_friction_is_too_low(float friction, float acceleration)
    {
        Stage.Add(new Node().With(GroundProfile.Slope(10, 100, 20)));
        // A unit box lying flat on the slope has its centre 0.5 / cos 11.31° ≈ 0.51 above the
        // surface, so it starts just about touching, without a drop that would add speed.
        var body = Body(new BoxCollider { Friction = friction }, new(0, 0.51f, 0));
        body.Rotation = Rotations.FromEuler(-11.31f, 0, 0);

        world.Seconds(2);

        // From rest, speed is acceleration times the 2 seconds: 1.924 in the sliding case.
        Assert.Equal(2 * acceleration, body.Speed, 0.05f);
    }

    [Fact]
    public void A_force_off_centre_turns_the_body_except_about_frozen_axes()
    {
        var body = Body(new BoxCollider(), Vector3.Zero, mass: 2);
        (body.UseGravity, body.AngularDrag, body.Inertia, body.Frozen) = (false, 0, new Vector3(4), Freeze.PositionY | Freeze.RotationZ);
        // The torque is (1, 0, 0) × (0, 100, 100) = (0, −100, 100), and its Z part is frozen away.
        body.AddForceAt(new(0, 100, 100), new(1, 0, 0));

        // Two frames last 1/30 s and hold a single step of 0.02 s. Velocity gains 100 / 2 × 0.02 =
        // 1 and spin −100 / 4 × 0.02 = −0.5; the Y push is frozen.
        world.Frames(2);

        Assert.Equal(new Vector3(0, 0, 1), body.Velocity);
        Assert.Equal(new Vector3(0, -0.5f, 0), body.AngularVelocity);
    }

    [Fact]
    public void A_trigger_reports_a_kinematic_body_passing_through_unless_it_ignores_its_layer()
    {
        var zone = new Listener();
        var deaf = new Listener();
        Stage.Add(new Node().At(0, 0, 3).With(new BoxCollider { IsTrigger = true }, zone));
        // Layers are a bit mask: 1 stands for layer 0, where the body's node is.
        Stage.Add(new Node().At(0, 0, 3).With(new BoxCollider { IsTrigger = true, IgnoredLayers = 1 }, deaf));
        var body = Body(new SphereCollider(), Vector3.Zero);
        body.Kinematic = true;
        body.Node.Attach(new Listener { EachStep = () => body.MovePosition(body.Position + new Vector3(0, 0, 0.1f)) });

        world.Seconds(2);

        // A hundred steps of 0.1 make 10, give or take one step.
        Assert.Equal(10, body.Position.Z, 0.11f);
        Assert.Equal(["enter", "exit"], zone.Events);
        Assert.Empty(deaf.Events);
    }

    /// <summary>
    /// The ray starts at Y 5, so the distance is 5 minus the height of the surface. At 0.3 off
    /// centre the sphere is √(0.25 − 0.09) = 0.4 high, which gives 4.6.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 4.5f)]
    [InlineData("sphere", 0.3f, 4.6f)]
    [InlineData("capsule", 0, 4)]
    [InlineData("bump", 0, 4.8f)]
    public void A_ray_finds_the_nearest_shape_on_its_layers(string shape, float x, float distance)
    {
        Stage.Add(new Node().At(0, -2, 7).With(GroundProfile.Flat(10, 10)));
        var near = Shape(shape);
        Stage.Add(new Node { Layer = 3 }.At(0, 0, 7).With(near));
        var from = new Vector3(x, 5, 7);

        Assert.True(PhysicsWorld.Raycast(from, -Vector3.UnitY, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.001f);
        // Mask 1 leaves out the shape on layer 3, so the ray goes on to the ground at −2.
        Assert.True(PhysicsWorld.Raycast(from, -Vector3.UnitY, out hit, layers: 1));
        Assert.Equal(7, hit.Distance, 0.001f);
        Assert.False(PhysicsWorld.Raycast(from, -Vector3.UnitY, out _, distance - 0.01f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_is_drawn_at_an_even_pace_across_a_shift_of_the_world(bool byItsNode)
    {
        var body = Body(new BoxCollider(), Vector3.Zero);
        (body.UseGravity, body.Velocity) = (false, new(0, 0, 30));
        float shifted = 0;
        body.Node.Attach(new Listener { EachStep = ShiftPastTenMetres });
        world.Frames(3);

        for (var frame = 0; frame < 60; frame++)
        {
            var before = body.Node.Position.Z + shifted;
            world.Frames();
            // 30 a second is 0.5 a frame. Steps are rarer than frames and move the body by 0.6, so
            // drawing the bare step position would give jumps of 0.6 or 0. Adding what was shifted
            // away makes the path continuous again.
            Assert.Equal(0.5f, body.Node.Position.Z + shifted - before, 0.001f);
        }
        // Makes sure that the world was shifted at all, or the even pace would prove nothing.
        Assert.True(shifted > 0);

        void ShiftPastTenMetres()
        {
            if (body.Position.Z < 10)
                return;
            shifted += 10;
            if (byItsNode)
                body.Node.Position -= new Vector3(0, 0, 10);
            else
                body.Shift(new(0, 0, -10));
        }
    }

    [Fact]
    public void A_jointed_limb_swings_down_to_its_limit_and_stays_attached()
    {
        var torso = Body(new SphereCollider { Radius = 0.1f }, Vector3.Zero);
        torso.Kinematic = true;
        // The node's origin is the joint's pivot and the mass sits 0.5 ahead of it, so gravity
        // swings the limb down while its position should stay put. The drag lets it settle within
        // the 4 seconds.
        var limb = Body(new SphereCollider { Centre = new(0, 0, 0.5f), Radius = 0.1f }, new(0, 0, 0.3f));
        (limb.CentreOfMass, limb.AngularDrag) = (new(0, 0, 0.5f), 2);
        limb.Node.Attach(new BallJoint { Body = limb, Connected = torso, MaxSwing = 40 });

        world.Seconds(4);

        Assert.Equal(0, Vector3.Distance(limb.Position, new(0, 0, 0.3f)), 0.02f);
        Assert.Equal(40, limb.Node.Euler.X, 4f);
    }

    static Collider Shape(string name) => name switch
    {
        "box" => new BoxCollider(),
        "sphere" => new SphereCollider(),
        "capsule" => new CapsuleCollider(),
        _ => GroundProfile.Bump(4, 2, 0.2f),
    };

    static RigidBody Body(Collider shape, Vector3 position, float mass = 1) =>
        Stage.Add(new Node { LocalPosition = position }.With(new RigidBody { Mass = mass }, shape)).Require<RigidBody>();

    sealed class Listener : Component
    {
        public readonly List<string> Events = [];
        /// <summary>
        /// Overwritten by each new hit, so it is the first one only where Events shows a single
        /// hit.
        /// </summary>
        public Collision FirstHit;
        public Action? EachStep;

        protected override void OnStep() => EachStep?.Invoke();

        protected override void OnCollisionEnter(Collision collision)
        {
            FirstHit = collision;
            Events.Add("hit");
        }

        protected override void OnCollisionExit(Collision collision) => Events.Add("left");

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

        protected override void OnTriggerExit(Collider other) => Events.Add("exit");
    }
}
