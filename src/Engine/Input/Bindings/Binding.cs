namespace Vexa.Engine;

/// <summary>What one action is bound to: a main and an alternate key and one pad control.</summary>
public readonly record struct Binding(Key Main, Key Alternate, PadControl Pad)
{
    public Key KeyIn(BindingSlot slot) => slot == BindingSlot.Alternate ? Alternate : Main;

    public Binding WithKey(BindingSlot slot, Key key) => slot == BindingSlot.Alternate ? this with { Alternate = key } : this with { Main = key };
}

/// <summary>The three places of a binding.</summary>
public enum BindingSlot { Main, Alternate, Pad }
