using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>The get-out and get-in button's captions in the six interface languages.</summary>
public static class OnFootTexts
{
    public static readonly Words GetOut = new("İN", "GET OUT", "AUSSTEIGEN", "SCENDI", "DESCENDRE", "SAIR");
    public static readonly Words GetIn = new("BİN", "GET IN", "EINSTEIGEN", "SALI", "MONTER", "ENTRAR");
}
