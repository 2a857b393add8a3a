using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Engine.UI;

namespace Vexa.Game.Driving.Hud;

/// <summary>A prop that falls when tapped (clicked): it knocks once and lets physics take it.</summary>
public sealed class TiklaPatlat : Behaviour, IPointerTap3D
{
    public AudioClip? impact;
    public AudioSource? audioSource;
    public Rigidbody? rb;

    protected override void Start()
    {
        audioSource ??= GetComponent<AudioSource>();
        rb ??= GetComponent<Rigidbody>();
    }

    public void OnPointerTap3D(PointerEventData eventData) => Tap();

    public void Tap()
    {
        Debug.Log("Tıkladı");
        audioSource?.PlayOneShot(impact, 0.7f);
        if (rb != null)
        {
            rb.isKinematic = false;
            rb.WakeUp();
        }
    }
}
