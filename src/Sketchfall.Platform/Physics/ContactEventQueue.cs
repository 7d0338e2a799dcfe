using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Contacts that began during a step, kept until the step is over: game code told inside Aether's callback could
/// not add or remove anything ("The World is locked"), and would see a half-solved world.
/// </summary>
internal sealed class ContactEventQueue
{
    private readonly List<BeganContact> queued = new();
    private readonly List<BeganContact> delivering = new();
    private readonly List<Component> receivers = new();

    public ContactEventQueue(ContactManager contacts) => Attach(contacts);

    /// <summary>Listens to a new world's contacts; what the old one began and nobody was told of is dropped with it.</summary>
    public void Attach(ContactManager contacts)
    {
        queued.Clear();
        contacts.BeginContact = OnBeginContact;
    }

    public void Deliver()
    {
        if (queued.Count == 0) return;
        delivering.AddRange(queued);
        queued.Clear();
        foreach (var contact in delivering)
        {
            // A receiver earlier in the list may have switched one of them off (an eaten item, say).
            if (!contact.A.LiveNotified || !contact.B.LiveNotified) continue;
            if (contact.IsTrigger)
            {
                TellTrigger(contact.A, contact.B);
                TellTrigger(contact.B, contact.A);
            }
            else
            {
                TellCollision(new Collision2D(contact.A, contact.B, contact.VelocityOfBRelativeToA));
                TellCollision(new Collision2D(contact.B, contact.A, -contact.VelocityOfBRelativeToA));
            }
        }
        delivering.Clear();
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b)
        {
            var relative = contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity;
            queued.Add(new BeganContact(a, b, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor, relative.ToNumerics()));
        }
        return true;
    }

    private void TellTrigger(Collider2D collider, Collider2D other)
    {
        CollectReceivers(collider);
        foreach (var receiver in receivers)
        {
            if (receiver is ITriggerEnter2D listener && receiver.IsActiveAndEnabled) listener.OnTriggerEnter2D(other);
        }
    }

    private void TellCollision(Collision2D collision)
    {
        CollectReceivers(collision.Collider);
        foreach (var receiver in receivers)
        {
            if (receiver is ICollisionEnter2D listener && receiver.IsActiveAndEnabled) listener.OnCollisionEnter2D(collision);
        }
    }

    /// <summary>Copied first: a receiver may add or remove components while it is told.</summary>
    private void CollectReceivers(Collider2D collider)
    {
        receivers.Clear();
        receivers.AddRange(collider.GameObject.Components);
        var bodyObject = collider.AttachedRigidbody?.GameObject;
        if (bodyObject != null && bodyObject != collider.GameObject) receivers.AddRange(bodyObject.Components);
    }

    private readonly record struct BeganContact(Collider2D A, Collider2D B, bool IsTrigger, Vector2 VelocityOfBRelativeToA);
}
