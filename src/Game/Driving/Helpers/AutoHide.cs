using Vexa.Engine;

namespace Vexa.Game.Driving.Helpers;

/// <summary>Hides its object a while after each time it is shown (messages, the "Go" sign).</summary>
public sealed class AutoHide : Behaviour
{
    public float secondsToHide = 2f;

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(nameof(Hide), secondsToHide);
    }

    private void Hide() => gameObject.SetActive(false);
}
