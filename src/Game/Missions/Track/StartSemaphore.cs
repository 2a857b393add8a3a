/*
 * Runs the start sequence in a coroutine each time the object is enabled: OnEnable first hides
 * "Go" and "Ready", then Lights brings up "Go" and finally the "UiCanvas" node of the driving
 * canvas.
 */
using System.Collections;
using Vexa.Engine;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.Track;

/// <summary>The start light: "Go" after a moment, then the driving controls.</summary>
public sealed class StartSemaphore : Behaviour
{
    public GameObject? DriveCanvas;
    public GameObject? Semaphore, Red, Yellow, Green, RedOff, YellowOff, GreenOff;

    protected override void OnEnable()
    {
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "Go"), false);
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "Ready"), false);
        StartCoroutine(Lights());
    }

    private IEnumerator Lights()
    {
        // The two waits add up, so "Go" appears after 1.2 seconds and "UiCanvas" after 2.2.
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForSeconds(1f);
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "Go"), true);
        yield return new WaitForSeconds(1f);
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "UiCanvas"), true);
    }
}
