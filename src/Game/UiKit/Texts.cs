namespace Vexa.Game.UiKit;

/// <summary>Texts shared by several screens, by key; their words are in UiKit/Languages.</summary>
public static class Texts
{
    public static readonly Words Back = Words.Named("Common.Back");
    public static readonly Words Close = Words.Named("Common.Close");
    public static readonly Words Play = Words.Named("Common.Play");
    /// <summary>The in-game popups' close button, in capitals like the rest of the HUD.</summary>
    public static readonly Words CloseCaps = Words.Named("Common.CloseCaps");
    public static readonly Words Ok = Words.Named("Common.Ok");
    public static readonly Words Loading = Words.Named("Common.Loading");
    public static readonly Words Brand = Words.Same("VEXA DRIVE");
}
