using Vexa.Engine;

namespace Vexa.Packages.Character;

/// <summary>
/// Something a character can do besides walking (sit in a car, hold an item). The locomotion starts
/// and stops abilities and asks them whether they allow it.
/// </summary>
public abstract class CharacterAbility : Behaviour
{
    public bool IsActive { get; private set; }
    protected CharacterLocomotion? m_CharacterLocomotion { get; private set; }

    protected override void Awake()
    {
        m_CharacterLocomotion = GetComponent<CharacterLocomotion>();
        m_CharacterLocomotion?.Register(this);
    }

    public virtual bool CanStartAbility() => true;

    /// <summary>Whether this active ability keeps <paramref name="startingAbility"/> from starting.</summary>
    public virtual bool ShouldBlockAbilityStart(CharacterAbility startingAbility) => false;

    public virtual bool CanStopAbility() => true;
    public virtual bool CanForceStop() => true;

    internal void StartAbility()
    {
        IsActive = true;
        AbilityStarted();
    }

    internal void StopAbility(bool force)
    {
        IsActive = false;
        AbilityStopped(force);
    }

    protected virtual void AbilityStarted() { }
    protected virtual void AbilityStopped(bool force) { }
}
