namespace Dandeh.Game.Widgets;

/// <summary>
/// Moves, turns and scales its node towards targets, a physics step at a time. Moves and scales can bounce; they share one direction
/// and one ping-pong flag. A time of 0 or less goes straight to the target.
/// </summary>
public sealed class Transformer : Component
{
    float p_lerpTime, p_currentLerpTime, r_lerpTime, r_currentLerpTime, s_lerpTime, s_currentLerpTime;
    bool needMove, needMoveUI, needRotate, needScale, reverse, pingPong;
    Vector3 fromPos, toPos, fromScale, toScale;
    Vector2 fromRectPos, toRectPos;
    Quaternion toRot;

    /// <summary>Bounces asked for and bounces done, of moves and of scales.</summary>
    int m_count, m_currentCount, s_count, s_currentCount;

    public void Move(Vector3 target, float time, bool pingPong = false)
    {
        (fromPos, toPos, needMove, this.pingPong) = (Node.Position, target, true, pingPong);
        (p_lerpTime, p_currentLerpTime, reverse) = (time, 0, false);
    }

    public void MoveImpulse(Vector3 target, float time, int count)
    {
        Move(target, time, pingPong);
        (m_count, m_currentCount) = (count, 0);
    }

    /// <summary>Moves an interface box to an offset from its laid-out place.</summary>
    public void MoveUI(Vector2 target, float time)
    {
        (fromRectPos, toRectPos, needMoveUI) = (Node.Box.Offset, target, true);
        (p_lerpTime, p_currentLerpTime, reverse) = (time, 0, false);
    }

    public void MoveUIImpulse(Vector2 target, float time, int count)
    {
        MoveUI(target, time);
        (m_count, m_currentCount) = (count, 0);
    }

    /// <summary>Turns by Euler angles, on top of a turn that is still under way.</summary>
    public void Rotate(Vector3 angles, float time)
    {
        toRot = Rotations.FromEuler((needRotate ? toRot : Node.Rotation).ToEuler() + angles);
        (r_lerpTime, r_currentLerpTime, needRotate) = (time, 0, true);
    }

    public void Scale(Vector3 target, float time, bool pingPong = false)
    {
        (fromScale, toScale, needScale, this.pingPong) = (Node.LocalScale, target, true, pingPong);
        (s_lerpTime, s_currentLerpTime, reverse) = (time, 0, false);
    }

    public void ScaleImpulse(Vector3 target, float time, int count)
    {
        Scale(target, time, pingPong);
        (s_count, s_currentCount) = (count, 0);
    }

    public void StopMove() => needMove = false;

    protected override void OnStep()
    {
        if (needMove)
            Node.Position = Maths.Lerp(fromPos, toPos, AdvanceMove(ref needMove));
        if (needRotate)
            AdvanceRotation();
        if (needScale)
            AdvanceScale();
        if (needMoveUI)
            Node.Box.Offset = Vector2.Lerp(fromRectPos, toRectPos, Maths.Clamp01(AdvanceMove(ref needMoveUI)));
    }

    static float EasedOut(float progress) => MathF.Sin(progress * MathF.PI / 2);

    static float Advance(ref float time, float duration, bool backwards)
    {
        time = MathF.Min(time + (backwards ? -Clock.Step : Clock.Step), duration);
        return duration > 0 ? time / duration : backwards ? 0 : 1;
    }

    float AdvanceMove(ref bool running)
    {
        var progress = Advance(ref p_currentLerpTime, p_lerpTime, reverse);
        running = GoesOn(progress, ref m_currentCount, m_count);
        return EasedOut(Maths.Clamp01(progress));
    }

    void AdvanceScale()
    {
        var progress = Advance(ref s_currentLerpTime, s_lerpTime, reverse);
        Node.LocalScale = Maths.Lerp(fromScale, toScale, progress);
        needScale = GoesOn(progress, ref s_currentCount, s_count);
    }

    void AdvanceRotation()
    {
        var progress = Advance(ref r_currentLerpTime, r_lerpTime, backwards: false);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, toRot, EasedOut(progress));
        needRotate = progress < 1;
    }

    /// <summary>At either end a tween turns round if it has bounces left, and otherwise ends.</summary>
    bool GoesOn(float progress, ref int bounces, int wanted)
    {
        if (progress is > 0 and < 1)
            return true;
        if (progress <= 0)
            bounces++;
        var bouncesAgain = pingPong || bounces < wanted;
        reverse ^= bouncesAgain;
        return bouncesAgain;
    }
}
