/*
 * Touch, End and CancelAll note reports on contacts as they come, and BeginFrame turns each
 * contact into one Finger. A contact is first listed just as it landed; later frames derive its
 * delta and state from what was reported since. One listed as leaving is dropped by the following
 * BeginFrame.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>Turns reports of fingers into one <see cref="Finger"/> each a frame. A landing and a lifting never share a frame.</summary>
internal sealed class TouchScreen
{
    private const float TapSeconds = 0.3f;
    private const float TapPixels = 48;

    private readonly List<Contact> contacts = [];
    private readonly List<Finger> fingers = [];
    private Finger lastTap;
    private float sinceLastTap = float.PositiveInfinity;

    public ReadOnlySpan<Finger> Fingers => CollectionsMarshal.AsSpan(fingers);

    public void Touch(long source, Vector2 position)
    {
        if (Find(source) is { } contact)
        {
            contact.Position = position;
            return;
        }

        // Time runs from landing to landing: a second one 0.2 seconds later and 10 pixels away
        // gets a TapCount of 2. The infinite start keeps the very first landing from counting as a
        // repeat.
        var repeats = sinceLastTap <= TapSeconds && Vector2.Distance(position, lastTap.Position) <= TapPixels;
        lastTap = new Finger(FreeId(), position, Vector2.Zero, FingerState.Landed, repeats ? lastTap.TapCount + 1 : 1);
        sinceLastTap = 0;
        contacts.Add(new Contact { Source = source, Position = position, Finger = lastTap });
    }

    public void End(long source, FingerState how) => Find(source)?.Ending = how;

    public void CancelAll()
    {
        foreach (var contact in contacts)
            contact.Ending ??= FingerState.Cancelled;
    }

    public void BeginFrame(float seconds)
    {
        sinceLastTap += seconds;
        contacts.RemoveAll(static contact => contact.Finger.IsLeaving);
        fingers.Clear();
        foreach (var contact in contacts)
        {
            // A finger that lifted before its first listing still shows as landed in this frame;
            // its Ending takes effect in the next.
            if (contact.WasListed)
            {
                var delta = contact.Position - contact.Finger.Position;
                var state = contact.Ending ?? (delta == Vector2.Zero ? FingerState.Resting : FingerState.Moved);
                contact.Finger = contact.Finger with { Position = contact.Position, Delta = delta, State = state };
            }

            contact.WasListed = true;
            fingers.Add(contact.Finger);
        }
    }

    private Contact? Find(long source)
    {
        foreach (var contact in contacts)
        {
            // An ending contact no longer answers to its source, so a finger that lands again
            // before the next frame gets a new contact.
            if (contact.Source == source && contact.Ending is null)
                return contact;
        }

        return null;
    }

    /// <summary>
    /// One more candidate than there are contacts means an id is always found. A leaving finger's
    /// id can be reused because its contact is removed before the new one is listed.
    /// </summary>
    private int FreeId() =>
        Enumerable.Range(0, contacts.Count + 1).First(id => !contacts.Exists(other => other.Finger.Id == id && !other.Finger.IsLeaving));

    private sealed class Contact
    {
        public long Source;
        public Vector2 Position;
        public Finger Finger;
        public FingerState? Ending;
        public bool WasListed;
    }
}
