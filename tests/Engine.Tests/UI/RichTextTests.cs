/*
 * Pins down how RichText.Parse turns markup into runs of text with a colour and a bold flag, and
 * that RichText.Escape makes a player's name come through as literal text. Strip is held to
 * dropping only markup that really parses.
 */
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

public class RichTextTests
{
    private static readonly Color Orange = Color.FromBytes(0xFF, 0x8D, 0x33);

    [Fact]
    public void Nested_colours_and_bold_parse_into_runs()
    {
        var runs = RichText.Parse("a<color=#FF8D33>b<color=#00FF00>c</color>d</color><b>e</b>");
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, runs.Select(r => r.text));
        Assert.Null(runs[0].color);
        Assert.Equal(Orange, runs[1].color);
        Assert.Equal(Color.green, runs[2].color);
        // Closing green returns to the enclosing orange, not to no colour, so open colours have to
        // be kept as a stack.
        Assert.Equal(Orange, runs[3].color);
        Assert.True(runs[4].bold);
    }

    [Theory]
    [InlineData("Ece</color><color=#00FF00>")]
    [InlineData("</noparse></color>")]
    [InlineData("<b><color=red>x")]
    public void A_player_name_with_tags_cannot_change_the_marker_colour_once_escaped(string name)
    {
        string line = "<color=#FF8D33>" + RichText.Escape(name) + "</color>: hi";
        var runs = RichText.Parse(line);
        var marker = string.Concat(runs.Where(r => r.color == Orange).Select(r => r.text));
        // Joining the orange runs compares the visible text without caring how many runs the
        // escaped name was split into.
        Assert.Equal(name, marker);
        Assert.Equal(": hi", runs[^1].text);
        Assert.Null(runs[^1].color);
        Assert.DoesNotContain(runs, r => r.bold);
    }

    [Fact]
    public void Without_escaping_such_a_name_breaks_the_marker()
    {
        var runs = RichText.Parse("<color=#FF8D33>Ece</color><color=#00FF00></color>: hi");
        Assert.DoesNotContain(runs, r => r.text.Contains("</color>"));
        // The name's own close tag ends the marker colour early, so only "Ece" is left orange.
        Assert.NotEqual("Ece</color><color=#00FF00>", string.Concat(runs.Where(r => r.color == Orange).Select(r => r.text)));
    }

    [Theory]
    [InlineData("<color=#FF8D33>Vexa</color> 1 < 2", "Vexa 1 < 2")]
    [InlineData("<unknown>x", "<unknown>x")]
    [InlineData("<color=#ZZZ>x</color>", "<color=#ZZZ>x</color>")] // a bad colour opens nothing, so its close shows too
    [InlineData("unclosed <", "unclosed <")]
    public void Strip_keeps_everything_that_is_not_a_tag(string input, string expected) =>
        Assert.Equal(expected, RichText.Strip(input));
}
