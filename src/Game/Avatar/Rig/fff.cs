namespace Dandeh.Game.Avatar;

/// <summary>A test walker: while its toggle is on, a node moves along its x and the avatar walks.</summary>
public sealed class fff : Component
{
    public required Node go;
    public required Animator mediumCharacterAnimator;
    public required Toggle toggle;

    /// <summary>Metres per tuned frame.</summary>
    public float walkingSpeed;

    protected override void OnFrame()
    {
        if (toggle.IsOn)
            go.LocalPosition += Vector3.UnitX * walkingSpeed * PerFrame.Frames;
        mediumCharacterAnimator.SetTrigger(
            toggle.IsOn ? nameof(AnimationController.Animation.Walking) : nameof(AnimationController.Animation.Idle));
    }
}
