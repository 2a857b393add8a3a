using Vexa.Engine;

namespace Vexa.Game.Garage.Customization;

/// <summary>Moves between the customization menus: a category opens its menu on its first page; a tab opens one page.</summary>
public sealed class CustomizationNav : Behaviour
{
    /// <summary>The garage hub's panels, hidden while a customization menu is open.</summary>
    public GameObject[] Hub = [];
    public GameObject? CategoryBar;
    public GameObject[] Menus = [];
    public GameObject[] Pages = [];
    /// <summary>For each page, the menu it lives in.</summary>
    public int[] PageMenu = [];
    public GameObject? PlatePopup;
    /// <summary>The old modification panel, opened from the hub in place of the hub's panels.</summary>
    public GameObject? ModifyPanel;

    public void OpenCategory(int menu)
    {
        int first = Array.IndexOf(PageMenu, menu);
        if (first < 0) return;
        foreach (var h in Hub) h?.SetActive(false);
        CategoryBar?.SetActive(true);
        OpenPage(first);
    }

    public void OpenPage(int page)
    {
        if (page < 0 || page >= Pages.Length || page >= PageMenu.Length) return;
        for (int m = 0; m < Menus.Length; m++) Menus[m]?.SetActive(m == PageMenu[page]);
        for (int p = 0; p < Pages.Length; p++)
            if (PageMenu[p] == PageMenu[page] && p != page) Pages[p]?.SetActive(false);
        Pages[page]?.SetActive(true);
    }

    public void OpenPlate() => PlatePopup?.SetActive(true);

    public void OpenModify()
    {
        if (ModifyPanel == null) return;
        foreach (var h in Hub) h?.SetActive(false);
        ModifyPanel.SetActive(true);
    }
}
