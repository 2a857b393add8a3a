using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>The "Race your best" button: its box is lit while the next runs race the ghost; hidden while ghosts are off in the settings.</summary>
public sealed class RaceYourBestToggle : Behaviour
{
    public Image? box;
    public GameObject? tick;

    protected override void OnEnable() => Show();

    public void Toggle()
    {
        GhostChoice.RaceYourBest = !GhostChoice.RaceYourBest;
        Show();
    }

    private void Show()
    {
        if (!GhostChoice.Enabled)
        {
            gameObject.SetActive(false);
            return;
        }
        if (box != null) box.color = GhostChoice.RaceYourBest ? HudKit.Good : new Color(0.3f, 0.34f, 0.42f, 1f);
        tick?.SetActive(GhostChoice.RaceYourBest);
    }
}
