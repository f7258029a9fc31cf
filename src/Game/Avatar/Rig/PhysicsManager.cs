/*
 * Collects the avatar's bodies, colliders and bone modifiers on creation and holds the bodies
 * kinematic until the ragdoll routine frees them. The ragdolling and customizing flags together
 * decide which colliders are on: the limbs when either is set, the capsule when neither is.
 */
using System.Collections;

namespace Dandeh.Game.Avatar;

/// <summary>Switches an avatar between its capsule, its ragdoll, and the limb colliders that the editor picks.</summary>
public sealed class PhysicsManager : Component
{
    public Animator? animator;
    public CapsuleCollider? capsule;
    public bool useGravity;

    /// <summary>Set in the scene, the avatar starts limp.</summary>
    public bool ragdolling;

    public bool customizing { get; private set; }

    List<RigidBody> rigidBodies = [];
    List<Collider> colliders = [];
    List<ModifyBone> modifyBones = [];

    public void customizationSetup()
    {
        // Each call adds a new set of spheres. They are made after OnCreate filled the collider
        // list, so ragdoll doesn't switch them.
        Node.GetInChildren<HeadColliders>()?.createColliders();
        colliders.ForEach(collider => collider.Enabled = true);
        capsule?.Enabled = false;
        customizing = true;
    }

    /// <summary>
    /// Being an iterator, it does nothing until it is started as a routine.
    /// </summary>
    public IEnumerator ragdoll(bool limp)
    {
        ragdolling = limp;
        colliders.ForEach(collider => collider.Enabled = ragdolling || customizing);
        modifyBones.ForEach(bone => bone.onSimulate(ragdolling));
        // Going limp pauses between enabling the colliders and freeing the bodies. The lines after
        // the pause read the field, not the argument, so a call made meanwhile decides the
        // outcome.
        if (ragdolling)
            yield return Wait.Step;
        capsule?.Enabled = !ragdolling && !customizing;
        rigidBodies.ForEach(body => (body.AngularVelocity, body.Kinematic) = (Vector3.Zero, !ragdolling));
        // A running animator would go on posing the bones that the bodies now move.
        animator?.Enabled = !ragdolling;
    }

    protected override void OnCreate()
    {
        animator ??= Node.Get<Animator>();
        capsule ??= Node.Get<CapsuleCollider>();
        rigidBodies = Node.GetAllInChildren<RigidBody>(includeInactive: false);
        colliders = Node.GetAllInChildren<Collider>(includeInactive: false);
        modifyBones = Node.GetAllInChildren<ModifyBone>(includeInactive: false);
        rigidBodies.ForEach(body => (body.UseGravity, body.Kinematic) = (useGravity, true));
    }

    protected override void OnStart()
    {
        if (ragdolling)
            StartRoutine(ragdoll(true));
    }
}
