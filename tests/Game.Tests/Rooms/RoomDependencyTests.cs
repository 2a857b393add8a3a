using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Rooms;

/// <summary>
/// Dependencies between the rooms of src/Game run one way: features → kits → state. The kits and the state
/// name no feature, and no room reaches itself again through the others.
/// </summary>
public sealed class RoomDependencyTests
{
    private static readonly Lazy<RoomGraph> Game = new(() => RoomGraph.Of(RepoPaths.Game));

    /// <summary>The rooms features build on, each allowed to name only the rooms after it.</summary>
    private static readonly string[] Kits = ["Kits", "UiKit", "Platform", "State"];

    [Fact]
    public void Kits_and_state_name_no_feature_and_only_the_kits_below_them()
    {
        var g = Game.Value;
        for (int i = 0; i < Kits.Length; i++)
        {
            var allowed = Kits.Skip(i + 1).ToHashSet();
            foreach (var (to, files) in g.Edges[Kits[i]])
                Assert.True(allowed.Contains(to), $"{Kits[i]} names {to} in {string.Join(", ", files)}");
        }
    }

    [Fact]
    public void No_room_reaches_itself_through_the_others()
    {
        var cycle = Game.Value.FindCycle(new HashSet<(string, string)>());
        Assert.True(cycle == null, "rooms in a cycle: " + string.Join(" → ", cycle ?? []) + Detail(cycle));
    }

    public static TheoryData<string, string, string[]> Sources => new()
    {
        // a using, a full name and a name qualified from inside the game each count
        { "using", "namespace Vexa.Game.A.X;\nusing Vexa.Game.B.Y;\nclass P {}", ["A→B"] },
        { "full name", "namespace Vexa.Game.A.X;\nclass P { object o = new Vexa.Game.B.Y.Q(); }", ["A→B"] },
        { "part-qualified type", "namespace Vexa.Game.A.X;\nclass P { void M() => B.Y.Q.Run(); }", ["A→B"] },
        // a field that shares a room's name, comments and strings do not
        { "field named like a room", "namespace Vexa.Game.A.X;\nclass P { int[] B = []; int L => B.Length; }", [] },
        { "comment and string", "namespace Vexa.Game.A.X;\n// see Vexa.Game.B\nclass P { string s = \"Vexa.Game.B\"; }", [] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Names_count_as_dependencies_only_in_code(string why, string source, string[] expected)
    {
        var g = RoomGraph.FromSources([("A/X/P.cs", source), ("B/Y/Q.cs", "namespace Vexa.Game.B.Y;\npublic class Q { public static void Run() {} }")]);
        var edges = g.Edges.SelectMany(e => e.Value.Keys.Select(to => e.Key + "→" + to)).ToArray();
        Assert.True(expected.SequenceEqual(edges), $"{why}: [{string.Join(", ", edges)}]");
    }

    [Fact]
    public void A_cycle_is_found_and_named()
    {
        var g = RoomGraph.FromSources([
            ("A/P.cs", "namespace Vexa.Game.A;\nusing Vexa.Game.B;"),
            ("B/Q.cs", "namespace Vexa.Game.B;\nusing Vexa.Game.C;"),
            ("C/R.cs", "namespace Vexa.Game.C;\nusing Vexa.Game.A;"),
        ]);
        Assert.Equal(["A", "B", "C", "A"], g.FindCycle(new HashSet<(string, string)>()));
        Assert.Null(g.FindCycle(new HashSet<(string, string)> { ("C", "A") }));
    }

    private static string Detail(IReadOnlyList<string>? cycle) => cycle == null ? "" :
        string.Concat(cycle.Zip(cycle.Skip(1), (a, b) => $"\n  {a} → {b}: {string.Join(", ", Game.Value.Edges[a][b])}"));

}
