namespace Vexa.Game.UiKit;

/// <summary>The values of "DilAyari": the six interface languages.</summary>
public static class LanguageNumber
{
    public const int Turkish = 1;
    public const int English = 2;
    public const int German = 3;
    public const int Italian = 4;
    public const int French = 5;
    public const int Portuguese = 6;
}
