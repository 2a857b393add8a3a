/*
 * Keeps one spoiler choice in PlayerPrefs and shows the matching object of six, hiding the rest.
 * The button methods and Sec store through Choose, while Update reads the choice back.
 */
using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Customization;

/// <summary>The six-spoiler selector: one choice under "spoiler" for every car, re-shown each frame.</summary>
public sealed class Spoiler : Behaviour
{
    public GameObject? Ruzgarlik1;
    public GameObject? Ruzgarlik2;
    public GameObject? Ruzgarlik3;
    public GameObject? Ruzgarlik4;
    public GameObject? Ruzgarlik5;
    public GameObject? Ruzgarlik6;

    public void spoiler1() => Choose(1);
    public void spoiler2() => Choose(2);
    public void spoiler3() => Choose(3);
    public void spoiler4() => Choose(4);
    public void spoiler5() => Choose(5);
    public void spoiler6() => Choose(6);

    /// <summary>Chooses spoiler <paramref name="kind"/> (1 … 6), as its button does.</summary>
    public void Sec(int kind)
    {
        // Other numbers are ignored, leaving the stored choice untouched.
        if (kind is >= 1 and <= 6) Choose(kind);
    }

    /// <summary>
    /// SpoilerTargets can point the fields at another car's spoilers, so the choice is applied
    /// again each frame.
    /// </summary>
    protected override void Update()
    {
        int n = PlayerPrefs.GetInt(PrefKeys.Spoiler);
        if (n is >= 1 and <= 6) ShowOnly(n);
    }

    private void Choose(int n)
    {
        PlayerPrefs.SetInt(PrefKeys.Spoiler, n);
        ShowOnly(n);
    }

    private void ShowOnly(int n)
    {
        var all = new[] { Ruzgarlik1, Ruzgarlik2, Ruzgarlik3, Ruzgarlik4, Ruzgarlik5, Ruzgarlik6 };
        // For n = 3 only index 2, Ruzgarlik3, is switched on; empty fields are skipped.
        for (int i = 0; i < all.Length; i++) all[i]?.SetActive(i == n - 1);
    }
}
