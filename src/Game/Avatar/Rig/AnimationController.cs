namespace Dandeh.Game.Avatar;

/// <summary>Starts the same motion on the short, the medium and the tall avatar.</summary>
public sealed class AnimationController : Component
{
    public enum Animation { Idle, Walking, Running, Jumping, Climbing, Swimming }

    public required Animator shortCharacterAnimator, mediumCharacterAnimator, tallCharacterAnimator;

    public void ChangeAnimation(int animation)
    {
        foreach (var animator in (Animator[])[shortCharacterAnimator, mediumCharacterAnimator, tallCharacterAnimator])
            animator.SetTrigger(((Animation)animation).ToString());
    }
}
