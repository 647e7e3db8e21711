/*
 * Turns contact callbacks into short strings such as "enter bullet", kept in the order they
 * arrive, so a test can compare a whole sequence or count one entry.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

/// <summary>Writes down every contact callback its object receives.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Events { get; } = new();

    public List<Collision> Collisions { get; } = new();

    /// <summary>
    /// Matches the whole entry, verb and object name, so "enter head" does not count "stay head".
    /// </summary>
    public int Count(string entry) => Events.Count(e => e == entry);

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Object.Name);

    protected internal override void OnTriggerStay(Collider other) => Events.Add("stay " + other.Object.Name);

    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Object.Name);

    protected internal override void OnCollision(Collision collision)
    {
        Collisions.Add(collision);
        Events.Add("collision " + collision.Other.Object.Name);
    }
}
