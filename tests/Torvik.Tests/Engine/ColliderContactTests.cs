/*
 * Checks which objects hear of a contact, when, and in what order, in space and in the plane, and
 * what ray and sphere queries find. ContactNotes adds a line to the static Probe.calls for each
 * contact event, and the tests move objects, step a few frames and compare the notes taken since
 * the last look. Taking them empties the list, so each comparison covers only what happened after
 * the one before.
 */
namespace Torvik.Tests;

/// <summary>Notes the contacts of its object as "object:event:other".</summary>
public sealed class ContactNotes : Component
{
    protected override void OnCollisionEnter(Collision collision) => Note("enter", collision.gameObject);

    protected override void OnCollisionExit(Collision collision) => Note("exit", collision.gameObject);

    protected override void OnTriggerEnter(Collider other) => Note("tenter", other.gameObject);

    protected override void OnTriggerExit(Collider other) => Note("texit", other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Note("enter2", collision.gameObject);

    protected override void OnCollisionExit2D(Collision2D collision) => Note("exit2", collision.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Note("tenter2", other.gameObject);

    protected override void OnTriggerExit2D(Collider2D other) => Note("texit2", other.gameObject);

    /// <summary>
    /// Both objects write to the same list, so it also shows who was told first.
    /// </summary>
    private void Note(string what, SceneObject other) => Probe.calls.Add($"{name}:{what}:{other.name}");
}

public class ColliderContactTests : GameTest
{
    /// <summary>
    /// The list is static and outlives a test, so notes left by an earlier one are thrown away
    /// first.
    /// </summary>
    public ColliderContactTests() => Probe.TakeCalls();

    /// <summary>
    /// The last number is a distance at which the two shapes already overlap, short of the 1 at
    /// which shapes reaching 0.5 each would only touch.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider", "SphereCollider", "", 0.95f)]
    [InlineData("SphereCollider", "SphereCollider", "", 0.9f)]
    [InlineData("BoxCollider", "BoxCollider", "t", 0.9f)]
    [InlineData("BoxCollider2D", "CircleCollider2D", "2", 0.9f)]
    [InlineData("CircleCollider2D", "CircleCollider2D", "t2", 0.9f)]
    [InlineData("BoxCollider2D", "BoxCollider2D", "2", 0.9f)]
    public void Shapes_report_entry_and_exit_to_both_objects(string first, string second, string kind, float touching)
    {
        // Only a leading 't' in kind is read; whether the shapes are flat comes from the name of
        // the first one.
        bool isFlat = first.EndsWith("2D"), isTrigger = kind.StartsWith('t');
        string body = isFlat ? "Rigidbody2D" : "Rigidbody";
        // Braces open an interpolation in this string, so each literal one is put in as a value.
        // The trigger flag is put in lower case because bool.ToString gives "True". Only A has a
        // body, which is enough for both to be told.
        Load($"""
            - {"{"}name: A, components: [{first}, {body}, ContactNotes]{"}"}
            - {"{"}name: B, transform: {"{"}localPosition: [5, 0, 0]{"}"}, components: [{second}: {"{"}isTrigger: {isTrigger.ToString().ToLowerInvariant()}{"}"}, ContactNotes]{"}"}
            """);
        var b = Find("B");
        string suffix = isFlat ? "2" : "", enter = (isTrigger ? "tenter" : "enter") + suffix, exit = (isTrigger ? "texit" : "exit") + suffix;

        b.transform.position = new Vector3(touching, 0, 0);
        Step(3);
        Assert.Equal($"A:{enter}:B B:{enter}:A", Probe.TakeCalls());

        // Moving deeper into the other shape is the same contact, so no second entry is noted.
        b.transform.position = new Vector3(touching * 0.5f, 0, 0);
        Step(3);
        Assert.Equal("", Probe.TakeCalls());

        // At 1.6 the shapes are clear of each other, and each object hears of the end once.
        b.transform.position = new Vector3(1.6f, 0, 0);
        Step(3);
        Assert.Equal($"A:{exit}:B B:{exit}:A", Probe.TakeCalls());
    }

    [Fact]
    public void A_contact_without_its_colliders_is_refused_when_it_is_made()
    {
        var box = new SceneObject().AddComponent<BoxCollider>();
        var flat = new SceneObject().AddComponent<BoxCollider2D>();

        // The parameter's name is compared too, so a check that blames the wrong collider fails.
        Assert.Equal("collider", Assert.Throws<ArgumentNullException>(() => new Collision(null!, box)).ParamName);
        Assert.Equal("otherCollider", Assert.Throws<ArgumentNullException>(() => new Collision(box, null!)).ParamName);
        Assert.Equal("collider", Assert.Throws<ArgumentNullException>(() => new Collision2D(null!, flat)).ParamName);
    }

    [Fact]
    public void Contacts_need_a_body_and_end_when_a_collider_goes()
    {
        Load("""
            - {name: A, components: [CircleCollider2D, ContactNotes]}
            - {name: B, components: [CircleCollider2D, ContactNotes]}
            - {name: C, transform: {localPosition: [0.5, 0, 0]}, components: [CircleCollider2D, Rigidbody2D, ContactNotes]}
            """);
        Step(3);
        // A and B lie on the same spot but neither has a body, so no note pairs them; both meet C,
        // which has one.
        Assert.Equal("A:enter2:C C:enter2:A B:enter2:C C:enter2:B", Probe.TakeCalls());

        Find<CircleCollider2D>("A").enabled = false;
        // Disabling A's collider ends its contact for both sides. B is gone when the contact ends,
        // so only C notes that one.
        Object.Destroy(Find("B"));
        Step(3);
        Assert.Equal("A:exit2:C C:exit2:A C:exit2:B", Probe.TakeCalls());

        Find<CircleCollider2D>("A").enabled = true;
        Step(3);
        // The renewed contact names C first, where A came first at the start. The comparison fixes
        // this order, so a change in how pairs are kept will show here.
        Assert.Equal("C:enter2:A A:enter2:C", Probe.TakeCalls());
    }

    [Fact]
    public void Steps_without_change_allocate_nothing()
    {
        // Holds a touching pair in space, a trigger out of reach and a touching pair in the plane,
        // so both kinds of contact are kept up during the measurement.
        Load("""
            - {name: A, components: [BoxCollider, Rigidbody, ContactNotes]}
            - {name: B, transform: {localPosition: [0.5, 0, 0]}, components: [SphereCollider, ContactNotes]}
            - {name: C, transform: {localPosition: [9, 0, 0]}, components: [SphereCollider: {isTrigger: true}]}
            - {name: D, components: [CircleCollider2D, Rigidbody2D]}
            - {name: E, transform: {localPosition: [0.5, 0, 0]}, components: [BoxCollider2D]}
            """);
        // Lets the contacts begin and their notes be taken before measuring, as both allocate.
        Step(3);
        Probe.TakeCalls();

        Assert.Equal(0, Allocations.Fewest(() => Step(10)));
        Assert.Equal("", Probe.TakeCalls());
    }

    [Fact]
    public void A_collision_trigger_forwards_contacts_by_their_numbers()
    {
        // B is the trigger and A carries the body and the forwarder. Each receiver is picked by
        // its eventID: -1002 calls In when B arrives, and -1003 calls Out when it leaves.
        Load("""
            - name: A
              components:
                - BoxCollider
                - Rigidbody
                - Hearer
                - CollisionEventTrigger:
                    events: [{eventID: -1002}, {eventID: -1003}]
                    archiveReceivers: [{receiver: ".:Hearer", eventID: -1002, functionName: In}, {receiver: ".:Hearer", eventID: -1003, functionName: Out}]
            - {name: B, transform: {localPosition: [3, 0, 0]}, components: [SphereCollider: {isTrigger: true}]}
            """);
        Find("B").transform.position = Vector3.zero;
        Step(3);
        Find("B").transform.position = new Vector3(3, 0, 0);
        Step(3);

        // The receiver is handed the other collider, B's sphere, not A's own box.
        Assert.Equal("In(B (SphereCollider)) Out(B (SphereCollider))", Probe.TakeCalls());
    }

    [Fact]
    public void Queries_find_the_nearest_collider_in_space()
    {
        // No frame is stepped in this test, so the queries must find colliders as soon as they are
        // added. Turned by 45 degrees, the box points an edge at the ray.
        var near = new SceneObject("near") { transform = { position = new Vector3(0, 0, 3), localEulerAngles = new Vector3(0, 45, 0) } };
        near.AddComponent<BoxCollider>();
        var far = new SceneObject("far") { transform = { position = new Vector3(0, 0, 8) } };
        far.AddComponent<SphereCollider>().radius = 2;

        Assert.True(Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out RaycastHit hit));
        Assert.Equal("near", hit.collider!.name);
        // The edge stands half a diagonal, 0.707, before the centre, so the hit is at 2.293; a box
        // taken as unturned would give 2.5. The sphere's front is at 6, so the box is nearer.
        Assert.Equal(3 - MathF.Sqrt(0.5f), hit.distance, 0.001f);
        // At x = 3 the ray passes both: the turned box reaches 0.707 to the side and the sphere 2.
        Assert.False(Physics.Raycast(new Vector3(3, 0, 0), Vector3.forward));
        // The centres are 2.5 apart and the radii add up to 3, so the spheres overlap although the
        // far one's centre lies outside the query.
        Assert.Equal(["far"], Physics.OverlapSphere(new Vector3(0, 2.5f, 8), 1).Select(c => c.name));
    }
}
