namespace Dandeh.Game.Meeting;

/// <summary>Walks an avatar by the keys, or towards the held pointer, and animates it. Its parent's x is the screen's right.</summary>
public sealed class ThirdPersonController : Component
{
    const float SpeedChangeRate = 10, TurnRate = 14;

    /// <summary>The avatar stops this many metres short of the pointer, and runs when it is farther than the second.</summary>
    const float ArrivalDistance = 0.3f, SprintDistance = 4;

    public required CharacterController Body;
    public required Animator Animator;

    /// <summary>Metres per second.</summary>
    public float MoveSpeed, SprintSpeed;

    public bool TakesInput;

    /// <summary>Another player's copy is moved from outside and only animated, at <see cref="fakeSpeed"/>.</summary>
    public bool UseFakeSpeed;
    public float fakeSpeed;
    public float speedRate = 1;

    float speed;
    Vector3 direction;

    public float AnimationBlend { get; private set; }

    protected override void OnFrame()
    {
        if (!UseFakeSpeed)
            Walk();
        Animator.Speed = UseFakeSpeed ? fakeSpeed : AnimationBlend;
    }

    void Walk()
    {
        var dialogIsOpen = Canvas.BoxAt(Screen.SizeInPoints / 2) is not null;
        var (wish, sprints) = TakesInput && !dialogIsOpen ? Wish() : default;
        var target = wish == default ? 0 : sprints ? SprintSpeed : MoveSpeed;
        direction = wish == default ? direction : wish.Normalized();
        speed = Settle(speed, target, SpeedChangeRate * speedRate);

        var before = Node.LocalPosition;
        Body.Move(direction * speed * Clock.Delta);
        if (Clock.Delta > 0)
            AnimationBlend = Settle(AnimationBlend, Vector3.Distance(before, Node.LocalPosition) / Clock.Delta, 2 * SpeedChangeRate);
        if (wish != default)
            Face(MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees);
    }

    /// <summary>Comes to a true 0, so that a standing player sends nothing.</summary>
    static float Settle(float value, float target, float rate) =>
        Maths.Approach(value, target, rate, Clock.Delta) is > 0.01f and var next ? next : 0;

    void Face(float heading)
    {
        var now = Node.LocalEuler.Y;
        Node.LocalEuler = new(0, Maths.Approach(now, now + Maths.SignedAngle(heading - now), TurnRate, Clock.Delta), 0);
    }

    (Vector3 Way, bool Sprints) Wish()
    {
        var keys = new Vector3(Keyboard.Axis(Key.A, Key.D) + Keyboard.Axis(Key.Left, Key.Right), 0,
            Keyboard.Axis(Key.S, Key.W) + Keyboard.Axis(Key.Down, Key.Up));
        if (keys != default || !Pointer.Held() || Pointer.OverInterface || UiInput.Pressed is not null || Camera.Main is not { } camera)
            return (keys, Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift));
        var (eye, ray) = camera.ScreenRay(Pointer.Position);
        var way = ray.Y < 0 ? Node.Parent!.ToLocal(eye - ray * (eye.Y / ray.Y)) - Node.LocalPosition : default;
        return (way.Length() > ArrivalDistance ? way with { Y = 0 } : default, way.Length() > SprintDistance);
    }
}
