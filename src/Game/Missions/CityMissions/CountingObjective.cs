using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Engine.UI;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// A mission objective that counts the targets of one tag touched by its detector: each is removed with a
/// pick-up sound, and the mission completes when the count reaches the threshold. Each instance counts on
/// its own; the mission starter enables the one of the running mission on every detector.
/// </summary>
public abstract class CountingObjective : MissionObjective
{
    public Text? PuanText;
    public int puan;
    public AudioClip? topladiginda;
    public GameObject? SkorTexti;

    /// <summary>The tag of the objects this objective counts.</summary>
    public abstract string TargetTag { get; }
    /// <summary>The count at which the mission completes (inclusive).</summary>
    public abstract int Threshold { get; }
    /// <summary>What one target adds to the count.</summary>
    public virtual int Step => 1;
    protected virtual string HitLog => "Görev Objesine Çarptı";
    protected virtual string GoalLog => "Hedefe Ulaştı";
    protected virtual bool LogsCount => false;

    protected override void Start()
    {
        base.Start();
        SkorTexti?.SetActive(true);
    }

    protected override void Update()
    {
        if (PuanText != null) PuanText.text = puan.ToString("0", CultureInfo.CurrentCulture);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != TargetTag) return;
        Debug.Log(HitLog);
        puan += Step;
        if (LogsCount) Debug.Log(puan.ToString(CultureInfo.InvariantCulture));
        Destroy(other.gameObject);
        GetComponent<AudioSource>()?.PlayOneShot(topladiginda, 0.7f);
        if (puan < Threshold || Completed) return;
        Debug.Log(GoalLog);
        Debug.Log("Finish sistemi devreye girdi");
        CompleteMission();
    }
}
