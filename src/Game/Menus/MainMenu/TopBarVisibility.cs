using Vexa.Engine;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>Hides the menu's top strip while a window that shows its own balance (the shop) is open over it.</summary>
public sealed class TopBarVisibility : Behaviour
{
    public GameObject[] bar = [];
    public GameObject[] covers = [];

    /// <summary>Whether the strip is in view now.</summary>
    public bool shown { get; private set; } = true;

    protected override void Update()
    {
        shown = !covers.Any(c => c != null && c.activeInHierarchy);
        foreach (var b in bar)
            if (b != null && b.activeSelf != shown) b.SetActive(shown);
    }
}
