namespace TruckGame.Host.Tests.Physics;

/// <summary>Keeps the contact and trigger-entry calls its object gets.</summary>
internal sealed class EventRecorder : Component
{
    public List<Contact> contacts = [];
    public List<Collider> entries = [];

    protected internal override void OnContact(Contact contact) => contacts.Add(contact);

    protected internal override void OnTriggerEntry(Collider other) => entries.Add(other);
}
