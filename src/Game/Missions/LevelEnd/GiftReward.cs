using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>A mystery box of the free-ride map: 200 coins once; a collected box stays collected under a key named after it.</summary>
public sealed class GiftReward : Behaviour
{
    public const int Reward = 200;

    public GameObject? GiftUi;
    public GameObject? MysteryBox;
    private bool _collected;

    protected override void Start()
    {
        if (MysteryBox == null || !PlayerPrefs.HasKey(MysteryBox.name)) return;
        _collected = true;
        Destroy(MysteryBox);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Several colliders of one car can enter in the same step; the box pays once.
        if (_collected || !CarLookup.IsLocalCarCollider(other)) return;
        _collected = true;
        Wallet.Add(Reward);
        Ui.SetActive(GiftUi, true);
        if (MysteryBox != null)
        {
            PlayerPrefs.SetInt(MysteryBox.name, 1);
            Destroy(MysteryBox);
        }
    }
}
