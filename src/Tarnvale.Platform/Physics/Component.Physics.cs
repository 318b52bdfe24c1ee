using Tarnvale.Platform.Physics;

namespace Tarnvale.Platform.Scenes;

// Contacts. Both sides hear of them: the components beside each collider, and those beside its body.
public abstract partial class Component
{
    /// <summary>Two colliders have begun to overlap, and at least one of them is a trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Every step after the first, while they overlap.</summary>
    protected virtual void OnTriggerStayed(Collider other) { }

    /// <summary>They have parted, or the other has been disabled or destroyed.</summary>
    protected virtual void OnTriggerExited(Collider other) { }

    /// <summary>A body has come up against something solid.</summary>
    protected virtual void OnCollisionEntered(Collision collision) { }

    /// <summary>This object's <see cref="CharacterController"/> has walked into something.</summary>
    protected virtual void OnControllerHit(Collision collision) { }

    internal void Call(TouchHook hook, in Collision collision)
    {
        try
        {
            // csharpier-ignore
            switch (hook)
            {
                case TouchHook.TriggerEntered: OnTriggerEntered(collision.Other); break;
                case TouchHook.TriggerStayed: OnTriggerStayed(collision.Other); break;
                case TouchHook.TriggerExited: OnTriggerExited(collision.Other); break;
                case TouchHook.CollisionEntered: OnCollisionEntered(collision); break;
                case TouchHook.ControllerHit: OnControllerHit(collision); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
