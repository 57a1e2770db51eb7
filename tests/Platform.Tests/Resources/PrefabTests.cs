/*
 * Writes prefab and scene JSON, builds objects from it and checks everything the builder must get
 * right: values, component types, hierarchy, references, inheritance between prefabs and error
 * messages. Bound receives the plain values, Linked receives references and records what its Awake
 * could see, and Probe with Trace shows which lifecycle calls ran. The order under test is that
 * objects are built and their fields and references set before Awake runs. Prefab errors are
 * thrown to the caller as ContentException, and a prefab that does not exist gives null.
 */
using System.Numerics;
using Driftisle.Platform;
using Driftisle.Tests.Scene;

namespace Driftisle.Tests.Resources;

public sealed class PrefabTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each row holds the JSON for one field, a reader for the bound member and the expected value.
    /// Member names match with either case of the first letter, and an enum may be given by name or
    /// by number. Colors take hex or an array, with alpha 1 when it is left out. The value for
    /// 'big' is beyond the range of int. A turn of 90° about Y carries +Z onto +X, hence the
    /// expected X of 1. Lists are joined into strings so that one comparison covers both content
    /// and order.
    /// </summary>
    public static TheoryData<string, Func<Bound, object?>, object?> Values => new()
    {
        { "'count': 4", b => b.Count, 4 },
        { "'Count': 4", b => b.Count, 4 },
        { "'big': 5000000000", b => b.Big, 5000000000L },
        { "'speed': 1.5", b => b.Speed, 1.5f },
        { "'precise': 0.1", b => b.Precise, 0.1 },
        { "'on': true", b => b.On, true },
        { "'label': 'hi'", b => b.Label, "hi" },
        { "'label': null", b => b.Label, null },
        { "'weather': 'Stormy'", b => b.Weather, Bound.Mood.Stormy },
        { "'weather': 1", b => b.Weather, Bound.Mood.Stormy },
        { "'size': [1, 2]", b => b.Size, new Vector2(1, 2) },
        { "'offset': [1, 2, 3]", b => b.Offset, new Vector3(1, 2, 3) },
        { "'edges': [1, 2, 3, 4]", b => b.Edges, new Vector4(1, 2, 3, 4) },
        { "'turn': [0, 90, 0]", b => MathF.Round(Vector3.Transform(Vector3.UnitZ, b.Turn).X, 4), 1f },
        { "'tint': '#ff8000'", b => b.Tint, new Color(1, 128 / 255f, 0, 1) },
        { "'tint': [0.5, 0.25, 1]", b => b.Tint, new Color(0.5f, 0.25f, 1, 1) },
        { "'tint': [0.5, 0.25, 1, 0.5]", b => b.Tint, new Color(0.5f, 0.25f, 1, 0.5f) },
        { "'numbers': [3, 1, 2]", b => string.Join(",", b.Numbers), "3,1,2" },
        { "'words': ['a', 'b']", b => string.Join(",", b.Words), "a,b" },
        { "'inner': {'health': 9, 'tags': ['x']}", b => b.Inner!.Health + ":" + string.Join(",", b.Inner.Tags), "9:x" },
        { "'range': {'min': 1, 'max': 2}", b => b.Range.Min + ".." + b.Range.Max, "1..2" },
        { "'maybe': null", b => b.Maybe, null },
        { "'maybe': 8", b => b.Maybe, 8 },
        { "'power': 2.5", b => b.Power, 2.5f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Fields_and_properties_are_bound_from_content_values(string field, Func<Bound, object?> read, object? expected)
    {
        // The row's text is placed inside the fields object as it is, so it must be a complete
        // name and value pair.
        engine.Write("Prefabs/Thing.json", "{'components': [{'type': 'Bound', 'fields': {" + field + "}}]}");

        GameObject go = Driftisle.Platform.Resources.Instantiate("Prefabs/Thing")!;

        Assert.Equal(expected, read(go.GetComponent<Bound>()!));
    }

    /// <summary>
    /// Both the short name and the name with its namespace must lead to the same component type.
    /// </summary>
    [Theory]
    [InlineData("Bound")]
    [InlineData("Driftisle.Tests.Resources.Bound")]
    public void Components_are_named_by_simple_or_full_type_name(string type)
    {
        engine.Write("Prefabs/Thing.json", "{'components': [{'type': '" + type + "', 'fields': {'count': 2}}]}");

        GameObject go = Driftisle.Platform.Resources.Instantiate("Prefabs/Thing")!;

        Assert.Equal(2, go.GetComponent<Bound>()!.Count);
    }

    [Fact]
    public void An_instance_has_the_described_name_placement_tags_children_and_activity()
    {
        // The three children differ in one respect each: Trunk is ordinary, Hidden is an inactive
        // object, and Quiet is active but its component is disabled.
        engine.Write("Prefabs/Tree.json", """
            {'name': 'Tree', 'tag': 'Plant', 'layer': 3, 'position': [1, 2, 3], 'rotation': [0, 90, 0], 'scale': 2,
             'components': [{'type': 'Probe'}],
             'children': [
               {'name': 'Trunk', 'scale': [1, 3, 1], 'components': [{'type': 'Probe'}]},
               {'name': 'Hidden', 'active': false, 'components': [{'type': 'Probe'}]},
               {'name': 'Quiet', 'components': [{'type': 'Probe', 'enabled': false}]}]}
            """);
        var parent = new GameObject("parent");
        // Moved off the origin so that local and world positions differ: a local (1, 2, 3) becomes
        // (11, 2, 3) in the world.
        parent.Transform.Position = new Vector3(10, 0, 0);

        GameObject tree = Driftisle.Platform.Resources.Instantiate("Prefabs/Tree", parent.Transform)!;

        Assert.Equal("Tree", tree.Name);
        Assert.Equal("Plant", tree.Tag);
        Assert.Equal(3, tree.Layer);
        Assert.Same(parent.Transform, tree.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), tree.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 3), tree.Transform.Position);
        Assert.Equal(90f, tree.Transform.LocalEulerAngles.Y, 0.01f);
        // The single number 2 scales all three axes, and multiplied with the child's (1, 3, 1) it
        // gives (2, 6, 2).
        Assert.Equal(new Vector3(2, 6, 2), tree.Transform.Find("Trunk")!.LossyScale);
        Assert.Equal(["Trunk", "Hidden", "Quiet"], tree.Transform.Children.Select(c => c.Name));
        Assert.Same(tree.Transform, parent.Transform.GetChild(0));
        Assert.Equal(["Awake", "OnEnable"], Trace.Of("Tree"));
        Assert.Equal(["Awake", "OnEnable"], Trace.Of("Trunk"));
        // An inactive object gets no lifecycle calls at all, while a disabled component on an
        // active object still gets Awake but not OnEnable.
        Assert.Empty(Trace.Of("Hidden"));
        Assert.Equal(["Awake"], Trace.Of("Quiet"));
        Assert.False(tree.Transform.Find("Hidden")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_prefab_described_inactive_is_instantiated_asleep()
    {
        engine.Write("Prefabs/Off.json", "{'name': 'Off', 'active': false, 'components': [{'type': 'Probe'}]}");

        GameObject off = Driftisle.Platform.Resources.Instantiate("Prefabs/Off")!;

        Assert.False(off.ActiveSelf);
        Assert.Empty(Trace.Of("Off"));
        // Awake was only put off: the first activation runs it, followed by OnEnable.
        off.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], Trace.Of("Off"));
    }

    [Fact]
    public void References_point_into_each_instance_and_are_set_before_Awake()
    {
        // A path after '@' starts at the root of the instance, whichever object holds the
        // reference, so '@' on the Gun means the Ship. The type of the field decides what is
        // stored: the GameObject, its Transform, or the named component on it.
        engine.Write("Prefabs/Ship.json", """
            {'name': 'Ship',
             'components': [{'type': 'Linked', 'fields': {'target': '@Hull/Gun', 'anchor': '@Hull', 'settings': '@Hull/Gun'}}],
             'children': [{'name': 'Hull', 'children': [{'name': 'Gun', 'components': [
                {'type': 'Bound'}, {'type': 'Linked', 'fields': {'target': '@', 'anchor': '@'}}]}]}]}
            """);

        // Two instances of one prefab show that each resolves its references to its own children
        // and not to those of the other.
        GameObject first = Driftisle.Platform.Resources.Instantiate("Prefabs/Ship")!;
        GameObject second = Driftisle.Platform.Resources.Instantiate("Prefabs/Ship")!;

        foreach (GameObject ship in new[] { first, second })
        {
            var linked = ship.GetComponent<Linked>()!;
            GameObject gun = ship.Transform.Find("Hull/Gun")!.GameObject;
            Assert.Same(gun, linked.Target);
            Assert.Same(ship.Transform.Find("Hull"), linked.Anchor);
            Assert.Same(gun.GetComponent<Bound>(), linked.Settings);
            // The names come in the order target, anchor, settings. Had Awake run before the
            // references were set, this would read null,null,null.
            Assert.Equal("Gun,Hull,Gun", linked.SeenInAwake);
            Assert.Same(ship, gun.GetComponent<Linked>()!.Target);
            // The Gun's component has no settings field in the JSON, so the last name stays null.
            Assert.Equal("Ship,Ship,null", gun.GetComponent<Linked>()!.SeenInAwake);
        }
    }

    [Fact]
    public void References_may_be_elements_of_lists_and_arrays_and_keep_their_order()
    {
        // The crew is listed B before A, opposite to the order of the children, so the result must
        // follow the list and not the hierarchy. The null in marks must keep its slot.
        engine.Write("Prefabs/Boat.json", """
            {'name': 'Boat',
             'components': [{'type': 'Linked', 'fields': {'crew': ['@B', '@A'], 'marks': ['@A', null, '@']}}],
             'children': [{'name': 'A', 'components': [{'type': 'Bound'}]}, {'name': 'B', 'components': [{'type': 'Bound'}]}]}
            """);

        GameObject boat = Driftisle.Platform.Resources.Instantiate("Prefabs/Boat")!;

        var linked = boat.GetComponent<Linked>()!;
        Assert.Equal(new[] { "B", "A" }, linked.Crew.Select(b => b.Name));
        Assert.Equal(new[] { boat.Transform.Find("A"), null, boat.Transform }, linked.Marks);
    }

    [Fact]
    public void Scene_objects_can_refer_across_roots_and_Awake_sees_them_set()
    {
        // A slash right after '@' starts the path among the roots of the scene. Player comes
        // before World, so its references can only be resolved once both roots exist, and Awake
        // has to wait for that.
        engine.Write("Scenes/S.json", """
            {'objects': [
              {'name': 'Player', 'components': [{'type': 'Linked', 'fields': {'target': '@/World/Spawn', 'settings': '@/World/Spawn'}}]},
              {'name': 'World', 'children': [{'name': 'Spawn', 'components': [{'type': 'Bound'}]}]}]}
            """);

        engine.Engine.Scenes.LoadScene("S");

        var linked = GameObject.FindObjectOfType<Linked>()!;
        Assert.Equal("Spawn,null,Spawn", linked.SeenInAwake);
        Assert.Same(GameObject.Find("Spawn"), linked.Target);
    }

    [Fact]
    public void A_prefab_can_start_from_another_and_override_its_values()
    {
        engine.Write("Prefabs/Base.json", """
            {'name': 'Base', 'position': [1, 0, 0],
             'components': [{'type': 'Bound', 'fields': {'count': 1, 'label': 'base'}},
                            {'type': 'Linked', 'fields': {'anchor': '@Part'}}],
             'children': [{'name': 'Part'}]}
            """);
        // Names a component type the base already has, so its fields are merged into that
        // component: count becomes 5 while label stays 'base'.
        engine.Write("Prefabs/Derived.json", """
            {'prefab': 'Prefabs/Base', 'name': 'Derived',
             'components': [{'type': 'Bound', 'fields': {'count': 5}}],
             'children': [{'name': 'Extra'}]}
            """);

        GameObject derived = Driftisle.Platform.Resources.Instantiate("Prefabs/Derived")!;

        Assert.Equal("Derived", derived.Name);
        // Single fails on a second Bound, which is what adding the override as a new component
        // would produce.
        Bound bound = Assert.Single(derived.GetComponents<Bound>());
        Assert.Equal(5, bound.Count);
        Assert.Equal("base", bound.Label);
        Assert.Equal(new Vector3(1, 0, 0), derived.Transform.Position);
        // Children of the derived prefab are added after those of the base.
        Assert.Equal(["Part", "Extra"], derived.Transform.Children.Select(c => c.Name));
        Assert.Same(derived.Transform.Find("Part"), derived.GetComponent<Linked>()!.Anchor);
    }

    /// <summary>
    /// Each row pairs faulty content with the word its message has to contain. The faults are an
    /// unknown component, unknown or read-only members, values that do not fit, references to a
    /// missing object or to one without the needed component, a bad rotation on a child, and a
    /// missing base prefab.
    /// </summary>
    [Theory]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'NoSuchThing'}]}", "NoSuchThing")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Bound', 'fields': {'colour': 1}}]}", "colour")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Bound', 'fields': {'readOnlyCount': 1}}]}", "readOnlyCount")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Bound', 'fields': {'count': 'many'}}]}", "count")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Bound', 'fields': {'offset': [1, 2]}}]}", "offset")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Bound', 'fields': {'weather': 'Sunny'}}]}", "weather")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Bound', 'fields': {'inner': {'mana': 1}}}]}", "mana")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Linked', 'fields': {'target': '@Nowhere'}}]}", "@Nowhere")]
    [InlineData("{'name': 'Crate', 'components': [{'type': 'Linked', 'fields': {'settings': '@'}}]}", "Bound")]
    [InlineData("{'name': 'Crate', 'children': [{'name': 'Lid', 'rotation': [0, 1]}]}", "Lid")]
    [InlineData("{'name': 'Crate', 'prefab': 'Prefabs/Missing'}", "Prefabs/Missing")]
    public void Content_that_cannot_be_built_names_the_file_and_object(string text, string detail)
    {
        engine.Write("Prefabs/Crate.json", text);

        var error = Assert.Throws<ContentException>(() => Driftisle.Platform.Resources.Instantiate("Prefabs/Crate"));

        Assert.Contains("Prefabs/Crate", error.Message, StringComparison.Ordinal);
        // The file path itself contains the word Crate, so it is removed first; what is left must
        // still name the object. In the row with a faulty child, that object is the Lid and not
        // its parent.
        Assert.Contains(text.Contains("'Lid'", StringComparison.Ordinal) ? "Lid" : "Crate", error.Message.Replace("Prefabs/Crate", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains(detail, error.Message, StringComparison.Ordinal);
        // A failed build must leave nothing behind in the active scene.
        Assert.Empty(engine.Engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_prefab_that_is_not_json_is_refused_naming_the_file()
    {
        // The text breaks off before a value, so parsing fails before any object can be described.
        engine.Write("Prefabs/Broken.json", "{ 'name': ");

        var error = Assert.Throws<ContentException>(() => Driftisle.Platform.Resources.Instantiate("Prefabs/Broken"));

        Assert.Contains("Prefabs/Broken", error.Message, StringComparison.Ordinal);
        // In contrast to a broken file, a missing one is not an error: the result is null and
        // nothing is thrown.
        Assert.Null(Driftisle.Platform.Resources.Instantiate("Prefabs/Absent"));
    }
}
