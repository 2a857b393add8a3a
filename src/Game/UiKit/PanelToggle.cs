using Vexa.Engine;
namespace Vexa.Game.UiKit;

/// <summary>Opens a screen over the menu and closes it again, bringing back the panel it covered.</summary>
public sealed class PanelToggle : Behaviour
{
    public GameObject? target;
    public GameObject? covered;

    public void Open()
    {
        covered?.SetActive(false);
        target?.SetActive(true);
    }

    /// <summary>Opens the highway menu; its own name lets a script tell its button from the career screen's.</summary>
    public void OpenHighways() => Open();

    public void Close()
    {
        target?.SetActive(false);
        covered?.SetActive(true);
    }
}
