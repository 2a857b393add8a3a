/*
 * Turns the physics callbacks of one object into lists that a test reads after stepping. All six
 * callbacks end in Add, so Events keeps arrival order and stamps each entry with the frame count.
 * Collision callbacks also store their Collision; triggers do not, so indexes in the two lists
 * match only while no trigger has fired.
 */
namespace Vexa.Engine.Tests.Simulation;

/// <summary>Records every trigger and collision callback its object receives, with the step it came in.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<(string Kind, Collider Other, int Frame)> Events = new();
    public readonly List<Collision> Collisions = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects events added later.
    /// </summary>
    public IEnumerable<string> Kinds => Events.Select(e => e.Kind);
    public int Count(string kind) => Events.Count(e => e.Kind == kind);

    protected internal override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider other) => Add("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider other) => Add("TriggerExit", other);

    protected internal override void OnCollisionEnter(Collision c) => AddCollision("CollisionEnter", c);
    protected internal override void OnCollisionStay(Collision c) => AddCollision("CollisionStay", c);
    protected internal override void OnCollisionExit(Collision c) => AddCollision("CollisionExit", c);

    private void Add(string kind, Collider other) => Events.Add((kind, other, Time.frameCount));

    private void AddCollision(string kind, Collision c)
    {
        Add(kind, c.collider);
        Collisions.Add(c);
    }
}
