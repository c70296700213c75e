/*
 * Checks how a template in JSON becomes live objects: which values a copy gets, which references
 * it shares, and what the error says when the text is wrong. Tower is read and copied, and the
 * nested Turret has a field for each kind of value that the reader has to fill. The event test
 * needs no template.
 */
using System.Diagnostics.CodeAnalysis;
using Keystone.Testing;

namespace Kiln.Tests;

public sealed class TemplateTests : EngineTest
{
    private const string Tower = """
        { "name": "tower",
          "components": [{ "$type": "Turret", "range": 4, "kind": "self", "tint": "#ff0000", "curve": [[0, 0], [1, 2]],
                           "barrel": "top", "ammo": "Assets/ammo.asset", "mounts": [{ "node": "top", "offset": [1, 2, 3] }],
                           "fired": [{ "target": "top#Turret", "method": "Reload", "argument": 3 }] }],
          "children": [{ "name": "top", "components": [{ "$type": "Turret" }] }] }
        """;

    [Fact]
    public void A_copy_has_the_values_points_at_its_own_nodes_and_shares_only_assets()
    {
        var ammo = new Ammo();
        var template = ReadTemplate(Tower, (_, _) => ammo);
        // Copying a component copies its whole object and returns the matching component of the
        // copy; copying the object returns the object.
        var (first, second) = (EngineObject.Instantiate(template.GetComponent<Turret>()!), EngineObject.Instantiate(template));
        var top = first.Transform.Find("top")!.GetComponent<Turret>()!;

        // A range of 4 at wake, not the initial 10, shows that the saved fields are filled before
        // OnWake runs.
        Assert.Equal(("tower(Clone)", 4f, Space.Self, Color.Red), (first.Name, first.RangeAtWake, first.Kind, first.Tint));
        // The curve ends at (1, 2) and holds its last value, so 9 gives 2. The same name "top"
        // yields a Turret here and a Transform in the mount, by the type of the field.
        Assert.Equal((2f, top, ammo), (first.Curve!.Evaluate(9), first.Barrel, first.Ammo));
        Assert.Equal((top.Transform, new Vector3(1, 2, 3)), (first.Mounts![0].Node, first.Mounts[0].Offset));
        Assert.NotSame(first.Mounts[0], second.GetComponent<Turret>()!.Mounts![0]);
        // Nothing is given for this turret: the range keeps its initial 10, while the string, list
        // and curve come out empty instead of null.
        Assert.Equal((10f, "", 0, 0f), (top.RangeAtWake, top.Label, top.Mounts!.Count, top.Curve!.Evaluate(1)));

        first.Fired.Invoke();
        Assert.Equal(3, top.Rounds);
    }

    /// <summary>
    /// The first rows fail on a field, and the message gives the path down to it, with the index
    /// inside a list. Types that are no Component are refused even if they exist, and the last row
    /// breaks off, so the JSON itself cannot be read.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Turret", "rnage": 1 }""", "Test.Turret.rnage: Turret has no such field")]
    [InlineData("""{ "$type": "Turret", "range": "far" }""", "Test.Turret.range: \"far\" is no Single")]
    [InlineData("""{ "$type": "Turret", "mounts": [{ "offset": [1] }] }""", "Test.Turret.mounts.[0].offset")]
    [InlineData("""{ "$type": "Turret", "barrel": "nowhere" }""", "there is no node \"nowhere\"")]
    [InlineData("""{ "$type": "System.IO.FileInfo" }""", "is not a type of Component")]
    [InlineData("""{ "$type": "Ammo" }""", "is not a type of Component")]
    [InlineData("""{ "$type": """, "line 1")]
    public void A_wrong_template_names_its_file_and_the_field(string component, string expected)
    {
        var message = Assert.Throws<TemplateException>(() => ReadTemplate($$"""{ "components": [{{component}}] }""")).Message;
        Assert.StartsWith("Assets/Test.prefab: ", message);
        Assert.Contains(expected, message);
    }

    [Fact]
    public void Clearing_an_event_cuts_the_call_in_progress()
    {
        var (signal, heard) = (new EngineEvent<int>(), new List<int>());
        signal.AddListener(heard.Add);
        signal.AddListener(_ => signal.RemoveAllListeners());
        signal.AddListener(heard.Add);
        signal.Invoke(1);
        // The second listener clears the list while the event is being raised, so the third is not
        // reached and 1 is heard once.
        Assert.Equal([1], heard);
    }

    public sealed class Ammo : DataAsset;

    [Saved]
    public sealed class Mount
    {
        public Transform? Node;
        public Vector3 Offset;
    }

    public sealed class Turret : Behaviour
    {
        public Space Kind;
        public Color Tint;
        public string? Label;
        public AnimationCurve? Curve;
        public Turret? Barrel;
        public Ammo? Ammo;
        public List<Mount>? Mounts;
        public EngineEvent Fired = new();

        /// <summary>
        /// Private, so it needs the attribute, unlike the public fields. Templates call it "range",
        /// without the underscore.
        /// </summary>
        [Saved] private float _range = 10;

        public float RangeAtWake { get; private set; }

        public int Rounds { get; private set; }

        protected override void OnWake() => RangeAtWake = _range;

        [SuppressMessage("Style", "IDE0051", Justification = "Templates wire calls to private methods by name, which is what this shows.")]
        private void Reload(int rounds) => Rounds = rounds;
    }
}
