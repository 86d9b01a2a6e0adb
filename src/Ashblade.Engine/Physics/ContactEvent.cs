namespace Ashblade.Engine;

internal enum ContactEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}

/// <summary>A callback owed to both sides of a contact, sent once the step's contacts are all known.</summary>
internal readonly record struct ContactEvent(Contact Contact, ContactEventKind Kind);
