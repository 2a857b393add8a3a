/*
 * Tracked adds itself to EnabledSet in OnEnable and removes itself in OnDisable, so the set is
 * only as right as the engine's calls to those two. The theory takes the first of two members out
 * in one of four ways, runs a frame and compares what is left, including the order.
 */
namespace Vexa.Engine.Tests.Core;

/// <summary>The enabled set follows its members through every way a behaviour stops running.</summary>
public class EnabledSetTests : IDisposable
{
    private readonly EngineFixture _f = new();

    private sealed class Tracked : Behaviour
    {
        protected internal override void OnEnable() => EnabledSet<Tracked>.Current.Add(this);
        protected internal override void OnDisable() => EnabledSet<Tracked>.Current.Remove(this);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("load another scene")]
    public void A_member_leaves_when_it_stops_running_and_the_next_one_comes_first(string how)
    {
        _f.Runtime.Scenes.Registry.Register("Empty", _ => { });
        var parent = new GameObject("parent");
        var first = new GameObject("first");
        first.transform.SetParent(parent.transform, false);
        var a = first.AddComponent<Tracked>();
        // Added second, so it can become first only when the other member leaves.
        var b = new GameObject("second").AddComponent<Tracked>();
        _f.Frames(1);
        Assert.Same(a, EnabledSet<Tracked>.Current.First);

        switch (how)
        {
            case "disable": a.enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": EngineObject.Destroy(first); break;
            case "load another scene": _f.Runtime.Scenes.LoadScene("Empty"); break;
        }
        // The frame gives a destruction or scene load that is not immediate time to take effect
        // before the check.
        _f.Frames(1);

        // Loading a scene takes both objects away, so nothing may remain. The other three ways
        // touch only the first member.
        if (how == "load another scene") Assert.Empty(EnabledSet<Tracked>.Current.Items);
        else Assert.Equal(new[] { b }, EnabledSet<Tracked>.Current.Items);
        if (how == "disable")
        {
            a.enabled = true;
            // A member that returns joins at the end and does not regain its old place, and it
            // does so without waiting for a frame.
            Assert.Equal(new[] { b, a }, EnabledSet<Tracked>.Current.Items);
        }
    }

    public void Dispose() => _f.Dispose();
}
