/*
 * Turns finger and mouse input into targets for rotation, zoom and pan, then eases the node and
 * its camera towards them. Each frame OnFrame reads touches or else the mouse and calls Move,
 * which runs even when input is blocked, so a movement under way still finishes. OnLateFrame
 * measures the head's height, and the next Move uses it. The rotation belongs to this node and the
 * offset to the camera below it, which is what makes the camera orbit.
 */
namespace Dandeh.Game.Avatar;

/// <summary>Orbits its node around the avatar, and moves the camera below it to zoom, to pan and to follow the head's height.</summary>
public sealed class CameraController : Component
{
    /// <summary>
    /// NoTap lies far enough before any clock time that, with the default limit of 0.3 seconds, the
    /// next tap can't count as a second one.
    /// </summary>
    const float LeastZoom = 0.05f, PixelsPerDegree = 5, PixelsPerMetre = 500, NoTap = -10;

    /// <summary>The share of the pan that every step of zooming takes back.</summary>
    const float PanReturn = 0.1f;

    public static CameraController? instance { get; private set; }

    /// <summary>The camera's local z at zoom 0 and at zoom 1.</summary>
    public float ZoomMin = -0.6f, ZoomMax = -3.1f;

    /// <summary>
    /// Runs from near at 0 to far at 1: with the default ends, 0.5 puts the camera at z = -0.6 +
    /// 0.5 * -2.5 = -1.85.
    /// </summary>
    public float zoomTarget = 0.5f;

    /// <summary>The camera's local x and y at zoom 0 and at zoom 1.</summary>
    public Vector3 cameraOffsetMin = new(-0.15f, 0.5f, 0), cameraOffsetMax = new(-0.3f, -0.1f, 0);

    /// <summary>Share of the way per second; a turn rate of 0 turns at once.</summary>
    public float rotateSpeed = 5, panSpeed = 3;

    /// <summary>The head's height over the parent at which the camera needs no correction, in metres.</summary>
    public float defaultHeadLevel = 1.8f;

    public Node? headLevelObject;
    public bool enableMouseInEditor = true, enableTouchOnDevice = true, blockWhenOverUI = true, enableDoubleTapReset = true;

    /// <summary>Degrees, metres and zoom per pixel that fingers move.</summary>
    public float rotateSensitivity = 0.2f, panSensitivity = 0.002f, pinchZoomSensitivity = 0.003f;

    /// <summary>Seconds and pixels.</summary>
    public float doubleTapMaxTime = 0.3f, doubleTapMaxMove = 40;

    Camera? _camera;
    Vector3 cameraRotationTarget, cameraRotationDefault;
    Vector2 mouseOldPos, panOffset, lastTapPos;
    bool dragging, panning;
    float headAdjust, lastTapTime = NoTap;

    /// <summary>The zoom stays.</summary>
    public void resetCamera() => (cameraRotationTarget, panOffset) = (cameraRotationDefault, Vector2.Zero);

    protected override void OnCreate()
    {
        if (Stage.IsOnly(this, instance))
            instance = this;
    }

    protected override void OnDestroy() => instance = instance == this ? null : instance;

    protected override void OnStart()
    {
        _camera = Node.GetInChildren<Camera>();
        // The angles set in the scene become the view that resetCamera returns to.
        cameraRotationTarget = cameraRotationDefault = Node.LocalEuler;
    }

    protected override void OnFrame()
    {
        if (_camera is not { Node.ActiveInScene: true })
            return;
        // The order sets the priority: an interface under the input blocks everything, and any
        // finger on the screen keeps the mouse from being read as well.
        if (!(blockWhenOverUI && IsOverInterface()) && !(enableTouchOnDevice && ReadTouches()) && enableMouseInEditor)
            ReadMouse();
        Move(_camera.Node);
    }

    protected override void OnLateFrame()
    {
        if (headLevelObject is not { ActiveInScene: true })
            headLevelObject = Stage.FindByTag(AvatarNames.HeadLevelTag);
        // A head 1.6 m above the parent gives 1.8 - 1.6 = 0.2, and Move lowers the camera by that
        // much. The node must have a parent once a head is found.
        headAdjust = headLevelObject is null ? 0 : defaultHeadLevel - (headLevelObject.Position.Y - Node.Parent!.Position.Y);
    }

    static bool IsOverInterface()
    {
        foreach (var finger in Fingers.All)
            if (Canvas.BoxAt(Screen.ToPoints(finger.Position)) is not null)
                return true;
        return Fingers.All.IsEmpty && Pointer.OverInterface;
    }

    bool ReadTouches()
    {
        if (Fingers.All is [var one])
        {
            if (enableDoubleTapReset && one.Lifted)
                Tap(one.Position);
            Orbit(one.Delta * rotateSensitivity);
        }
        else if (Fingers.All is [var a, var b, ..])
        {
            // Growth of the distance between the first two fingers in this frame, in pixels.
            // Moving them 100 apart takes 0.3 off the zoom, from 0.5 to 0.2, which brings the
            // camera nearer.
            var spread = Vector2.Distance(a.Position, b.Position) - Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            zoomTarget = Math.Clamp(zoomTarget - spread * pinchZoomSensitivity, LeastZoom, 1);
            panOffset *= MathF.Abs(spread) > 0.01f ? 1 - PanReturn : 1;
            panOffset -= (a.Delta + b.Delta) / 2 * panSensitivity;
        }
        return !Fingers.All.IsEmpty;
    }

    void Tap(Vector2 position)
    {
        // Both limits must hold. After a double tap the time goes back to NoTap, so a quick third
        // tap starts a new pair instead of resetting again.
        var isSecond = Clock.Now - lastTapTime <= doubleTapMaxTime && Vector2.Distance(position, lastTapPos) <= doubleTapMaxMove;
        if (isSecond)
            resetCamera();
        (lastTapTime, lastTapPos) = (isSecond ? NoTap : Clock.Now, position);
    }

    void ReadMouse()
    {
        if (Pointer.Wheel.Y != 0)
        {
            // Steps are proportional: 0.5 becomes 0.6 outwards or 0.4 inwards. The lower limit on
            // the way out matters at 0, which multiplication alone could never leave.
            zoomTarget = Pointer.Wheel.Y < 0 ? Math.Clamp(zoomTarget * 1.2f, LeastZoom, 1) : Maths.Clamp01(zoomTarget * 0.8f);
            panOffset *= 1 - PanReturn;
        }
        var (turns, pans) = (Pointer.Pressed(PointerButton.Right), Pointer.Pressed(PointerButton.Middle));
        // The frame of a press counts as no movement, because mouseOldPos may date from before a
        // stretch in which the mouse wasn't read.
        var mouseDelta = turns || pans ? Vector2.Zero : Pointer.Position - mouseOldPos;
        mouseOldPos = Pointer.Position;
        // A drag starts only from a press seen here, so a button pressed over a blocking interface
        // and then moved off it does not turn the view.
        dragging = (dragging || turns) && Pointer.Held(PointerButton.Right);
        panning = (panning || pans) && Pointer.Held(PointerButton.Middle);
        if (dragging)
            Orbit(mouseDelta / PixelsPerDegree);
        else if (panning)
            panOffset += mouseDelta / PixelsPerMetre;
        if (Keyboard.Pressed(Key.F))
            resetCamera();
    }

    void Orbit(Vector2 degrees) => cameraRotationTarget += new Vector3(-degrees.Y, degrees.X, 0);

    void Move(Node camera)
    {
        var framing = Maths.Lerp(cameraOffsetMin, cameraOffsetMax, zoomTarget).AsVector2() + panOffset;
        var cameraOffset = new Vector3(framing.X, framing.Y - headAdjust, Maths.Lerp(ZoomMin, ZoomMax, zoomTarget));
        camera.LocalPosition = Maths.Lerp(camera.LocalPosition, cameraOffset, Clock.Delta * panSpeed);
        // At 5 per second and a frame of 0.02 seconds, the node covers a tenth of the remaining
        // turn; the clamp stops a long frame from overshooting.
        var share = rotateSpeed == 0 ? 1 : Maths.Clamp01(Clock.Delta * rotateSpeed);
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, Rotations.FromEuler(cameraRotationTarget), share);
    }
}
