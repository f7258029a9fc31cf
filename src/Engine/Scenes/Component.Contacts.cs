namespace Dandeh.Engine.Scenes;

// Contact callbacks run at the end of a physics step, on the collider's node and on the node of its body.
public abstract partial class Component
{
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>In every further step of the contact.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>Also when the other collider was switched off or destroyed.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A trigger and a solid collider began to overlap. One of the two must have a body; a kinematic one will do.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <inheritdoc cref="OnCollisionStay"/>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <inheritdoc cref="OnCollisionExit"/>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void Touched(in Collision collision, ContactPhase phase, bool isTrigger)
    {
        try
        {
            switch (phase, isTrigger)
            {
                case (ContactPhase.Enter, false): OnCollisionEnter(collision); break;
                case (ContactPhase.Stay, false): OnCollisionStay(collision); break;
                case (ContactPhase.Exit, false): OnCollisionExit(collision); break;
                case (ContactPhase.Enter, true): OnTriggerEnter(collision.Other); break;
                case (ContactPhase.Stay, true): OnTriggerStay(collision.Other); break;
                case (ContactPhase.Exit, true): OnTriggerExit(collision.Other); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
